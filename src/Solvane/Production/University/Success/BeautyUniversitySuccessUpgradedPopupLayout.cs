/*
 * Builds the success popup's tree of widgets and attaches its view, controller and initializer.
 * The out parameters put each label, icon and button straight into the view's fields while the
 * tree is being built, so the view has to exist before the Popup call.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.UniversitySuccessUpgradedPopup)]
static class BeautyUniversitySuccessUpgradedPopupLayout
{
    const float Width = 980;
    /// <summary>
    /// The card is 30 larger than the icon, 180 square, and the sunburst twice the icon, 300, so
    /// the rays reach past the card.
    /// </summary>
    const float IconSize = 150;

    static SceneObject Build()
    {
        var view = new BeautyUniversitySuccessUpgradedPopupUI
        {
            standardColor = Color.Hex(0x2B86C9),
            rareColor = Color.Hex(0x3E9B3A),
            epicColor = Color.Hex(0x8A5FDB),
        };
        // The heading key is fixed, while the two labels below it get the skill's own title and
        // description later. The left Skill is the value before the upgrade, faint and plain; the
        // right one is the value after it.
        return Popup(
                "BEAUTY_UNIVERSITY/BU_SUCCESS_TITLE",
                Width,
                Label(out view.upgradeTitleText, TextStyle.Heading with { Size = 48 }).MaxWidth(Width - 160),
                Label(out view.upgradeDescriptionText, TextStyle.Body).Width(Width - 160),
                Row(
                        30,
                        Skill(out view.leftSkillIcon, out view.prevModificatorValueText, Theme.FaintInk, false),
                        Icon(Glyphs.Arrow, 110),
                        Skill(out view.rightSkillIcon, out view.newModificatorValueText, Theme.Enough, true)
                    )
                    .Pad(40, 20)
                    .On(Skins.Well),
                Button(out view.confirmButton, "BEAUTY_UNIVERSITY/BU_CONFIRM", ButtonStyle.Confirm).Named("Confirm")
            )
            .With(Stack(0, 0).As(out view.upgradeUnitParent))
            .Having(
                view,
                new BeautyUniversitySuccessUpgradedPopupController(),
                new BeautyUniversitySuccessUpgradedPopupInitializer()
            );
    }

    /// <summary>The raised skill shines.</summary>
    static SceneObject Skill(out Image icon, out Label value, Color color, bool shines) =>
        Column(
            6,
            Stack(
                IconSize + 30,
                IconSize + 30,
                shines ? Sunburst(IconSize * 2) : Space(0),
                Stack(IconSize + 30, IconSize + 30, Icon(out icon, IconSize)).On(Skins.Card)
            ),
            Label(out value, TextStyle.Amount with { Size = 56, Color = color })
        );
}
