/*
 * Builds one skill unit of the grid. The parts are stacked from back to front and written into an
 * UpgradeUnitUI, which is attached to the root with its controller. Parts that depend on the
 * skill's state start hidden, and a view strategy shows those it needs.
 */
using static Solvane.Widgets;

namespace Solvane;

static class UpgradeUnitLayout
{
    public const float Width = 150,
        Height = 176;
    /// <summary>
    /// The inner layers are inset by this much, so the rarity frame shows as an edge around a face
    /// of 134 by 160.
    /// </summary>
    const float Rim = 8;

    public static SceneObject Build()
    {
        var view = new UpgradeUnitUI();
        // Order matters: the gold and question mark backgrounds cover the plain card, and the
        // icons and the level lie over them.
        var root = Stack(
                Width,
                Height,
                Layer().On(Skins.Blue).As<Image>(out view.rarityFrameImage),
                Layer().Fill(Rim).On(Skins.Card),
                Layer().Fill(Rim).On(Skins.GoldCard).As(out view.selectedBackground).Hidden(),
                Layer().Fill(Rim).On(Skins.Well).As(out view.questionMarkBackground).Hidden(),
                Icon(out view.upgradeIconImage, 104).At(Anchor.Center, 0, 14),
                Icon(Glyphs.Question, 84)
                    .At(Anchor.Center, 0, 8)
                    .Tinted(Theme.FaintInk)
                    .As(out view.questionMarkIcon)
                    .Hidden(),
                Icon("padlock", 76).At(Anchor.Center, 0, 8).As(out view.lockedIcon).Hidden(),
                Label(out view.levelText, TextStyle.Caption with { Size = 26 })
                    .Size(Width - 24, 34)
                    .At(Anchor.Bottom, 0, 28),
                Layer().Fill(-4).On(Skins.Selection).As(out view.selectedFrame).Hidden()
            )
            .Clickable(out view.button)
            .As(out view.touchHandler)
            .Named("Skill");
        view.animator = root.Add<Animator>().State("Rest");
        return root.Having(view, new UpgradeUnitController());
    }
}
