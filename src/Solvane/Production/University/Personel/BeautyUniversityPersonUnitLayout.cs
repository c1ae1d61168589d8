/*
 * Builds the scene tree of one staff card and hands its parts to a BeautyUniversityPersonUnitUI,
 * whose setters the view strategies call later. Build creates that view first, because the widgets
 * write into its fields as they are made. It then wires two animators to the Showing flag, one for
 * the upgrade icon and one for the whole card, and finally attaches the view and its controller to
 * a clickable outer stack.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>A member of staff: stars, portrait, and cards held against cards needed.</summary>
static class BeautyUniversityPersonUnitLayout
{
    public const float Width = 220,
        Height = 330;
    const float RevealSeconds = 0.25f;
    const float SmallScale = 0.6f;

    public static SceneObject Build()
    {
        var view = new BeautyUniversityPersonUnitUI();
        // Each place stacks an empty star and a filled one, added to two lists in the same order,
        // so SetStarsCount can show one of the pair by index.
        var starsRow = Row(
            2,
            [
                .. Enumerable
                    .Range(0, UniversityModificatorsController.MAX_STARS)
                    .Select(_ =>
                        Stack(
                            34,
                            34,
                            Icon(Glyphs.EmptyStar, 34).AddTo(view.emptyStars ??= []),
                            Icon(Glyphs.Star, 34).AddTo(view.stars)
                        )
                    ),
            ]
        );
        var avatarParent = Stack(180, 180).On(Skins.Stage).As(out view.avatarParent);
        // The portrait is made by this callback rather than here, so a card has none until
        // SetAvatar first receives a sprite.
        view.makeAvatar = () =>
        {
            Icon(out var portrait, 172).At(Anchor.Bottom, 0, 86).Spawn(avatarParent);
            return portrait;
        };
        var card = Stack(
                Width,
                Height,
                starsRow.At(Anchor.Top, 0, -30).As(out var stars),
                avatarParent.At(Anchor.Center, 0, 22),
                Stack(64, 64, Icon(WorldSigns.Upgrade, 64).Having(new PulseAnimation()))
                    .At(Anchor.TopRight, -30, -84)
                    .As(out view.upgradeIconWapper),
                Label(out var level, TextStyle.Outlined).At(Anchor.TopLeft, 30, -84).As(out view.levelWrapper),
                Layer(
                        Row(
                                6,
                                Icon(out view.cardIcon, 50),
                                Bar(out view.progressFill, out view.progressText, 128, Skins.GreenFill, 40)
                            )
                            .At(Anchor.Bottom, 0, 44)
                            .As(out view.progressContent),
                        // Three lines' room, for a room's name inside the sentence in the longer languages.
                        Label(out view.lockedText, TextStyle.Caption with { Color = Theme.FaintInk, Wrap = true })
                            .Size(Width - 24, 90)
                            .At(Anchor.Bottom, 0, 52)
                            .As(out view.lockedContent)
                    )
                    .As(out view.progrssWrapper)
            )
            .On(Skins.Card);
        view.starsContainer = stars;
        view.levelText = level;
        view.upgradeIconAnimator = view
            .upgradeIconWapper.Add<Animator>()
            .State("Hidden", pose: _ => view.upgradeIconWapper.LocalScale = Vector3.Zero)
            .State("Shown", RevealSeconds, t => view.upgradeIconWapper.LocalScale = new(Ease.OutBack(t)))
            .OnFlag(BeautyUniversityPersonUnitUI.Showing, true, "Shown")
            .OnFlag(BeautyUniversityPersonUnitUI.Showing, false, "Hidden");
        // Show starts only from Small, so a card still at Rest ignores Showing being set; it must
        // be made small first. The scale then runs from 0.6 at t = 0 to 1 at t = 1.
        view.elementAnimator = card.Add<Animator>()
            .State("Rest", pose: _ => card.LocalScale = Vector3.One)
            .State("Small", pose: _ => card.LocalScale = new(SmallScale))
            .State("Show", RevealSeconds, t => card.LocalScale = new(float.Lerp(SmallScale, 1, Ease.OutBack(t))))
            .OnFlag(BeautyUniversityPersonUnitUI.Showing, true, "Show", from: "Small")
            .OnFlag(BeautyUniversityPersonUnitUI.Showing, false, "Small");
        // The animator scales the inner card only, so this outer stack keeps its full size in the
        // grid while the card grows.
        return Stack(Width, Height, card)
            .Clickable(out view.button)
            .Having(view, new BeautyUniversityPersonUnitController())
            .Named("Staff");
    }

    static SceneObject AddTo(this SceneObject node, List<SceneObject> list)
    {
        list.Add(node);
        return node;
    }
}
