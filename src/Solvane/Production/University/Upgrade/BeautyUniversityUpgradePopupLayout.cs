/*
 * Builds the popup's scene tree and ties its widgets to the code that drives them. Build makes the
 * view and the initializer first, because the widget calls write buttons, labels and the grid
 * manager straight into their fields through out parameters. The left and right columns are then
 * joined in a popup frame, the back and info buttons are hung on that frame, and the view, a
 * controller and the initializer are attached to the root.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The member of staff on the left, the nine skills on the right, the upgrade button beneath them.</summary>
[Panel(UiPanel.UniversityUpgradePopup, HidesHud = true)]
static class BeautyUniversityUpgradePopupLayout
{
    /// <summary>
    /// Also the limit below which the back and info buttons move to the bottom corners.
    /// </summary>
    const float Width = 1180;
    const float TallWidth = 720;
    const float StarSize = 52;

    static SceneObject Build()
    {
        // The method itself is passed, not a built unit, since SetPerson needs a new one at each
        // call.
        var view = new BeautyUniversityUpgradePopupUI { personUnitTemplate = BeautyUniversityPersonUnitLayout.Build };
        var initializer = new BeautyUniversityUpgradePopupInitializer();
        // Each place holds an empty star with a full one over it, and SetStars shows one of the
        // two. The number of places comes from MAX_STARS, the same constant that SetStars loops
        // over.
        var starsRow = Row(
            4,
            [
                .. Enumerable
                    .Range(0, UniversityModificatorsController.MAX_STARS)
                    .Select(_ =>
                        Stack(
                                StarSize,
                                StarSize,
                                Icon(Glyphs.EmptyStar, StarSize).As(out var empty),
                                Icon(Glyphs.Star, StarSize).As(out var full)
                            )
                            .Also(() =>
                            {
                                // Runs once the icons of this place exist. The spread walks the
                                // range in order, so index i in both lists is the same place in
                                // the row, as SetStars expects.
                                view.emptyStars.Add(empty);
                                view.stars.Add(full);
                            })
                    ),
            ]
        );
        // The avatar's parent is a tenth larger than the person unit it will hold. The touch
        // handler sits on the whole star row, so a press anywhere on it brings up the star
        // tooltip.
        var left = Column(
                18,
                Stack(BeautyUniversityPersonUnitLayout.Width * 1.1f, BeautyUniversityPersonUnitLayout.Height * 1.1f)
                    .As(out view.avatarParent),
                starsRow.Pad(16, 8).On(Skins.Well).As(out view.touchHandler).Named("Stars"),
                Row(10, Icon(out view.serviceImage, 60), Label(out view.serviceText, TextStyle.Heading).MaxWidth(300)),
                Button(out view.goToServiceButton, "BEAUTY_UNIVERSITY/BU_GO_TO_SERVICE", ButtonStyle.Neutral.Small)
                    .Named("GoToService")
            )
            .Width(380);
        // The upgrade button takes no key and gets a label of its own, because its text changes
        // between the upgrade wording and the drawing one. Units of the grid are built by
        // UpgradeUnitLayout as the list manager needs them.
        var right = Column(
            22,
            Label("BEAUTY_UNIVERSITY/BU_SKILLS", TextStyle.Caption),
            Grid(3, 20)
                .Listing(out initializer.upgradeListManager, UpgradeUnitLayout.Build)
                // A skill's level and a locked skill's line are drawn at one size.
                .Having(new SharedLettering(label => label.Owner.GetInParents<UpgradeUnitUI>()?.levelText == label))
                .Named("Skills"),
            Button(out view.upgradeButton, null, ButtonStyle.Confirm)
                .With(Label(out view.upgradeButtonText, ButtonStyle.Confirm.Lettering))
                .Width(440)
                .Named("Upgrade")
        );
        // The close button comes with the popup and is written into the view here; the other two
        // corner buttons are added to the frame below.
        var popup = Popup(
            "BEAUTY_UNIVERSITY/BU_TITLE",
            Width,
            out view.closeButton,
            Row(48, left, right).ColumnWhenTall()
        );
        // On the frame's corners, which a tall window, where the skills go under the member of staff, moves; the
        // title then leaves no room beside it, and they go to the bottom corners.
        popup
            .Child(nameof(Frame))!
            .WhenTall(0, 0, TallWidth)
            .With(
                PreviousButton(out view.backButton)
                    .At(Anchor.TopLeft, 70, -30)
                    .AtWhenNarrower(Width, Anchor.BottomLeft, 70, 30)
                    .Named("Back"),
                InfoButton(out view.infoButton)
                    .At(Anchor.TopRight, -150, -30)
                    .AtWhenNarrower(Width, Anchor.BottomRight, -70, 30)
            );
        return popup.Having(view, new BeautyUniversityUpgradePopupController(), initializer);
    }

    /// <summary>
    /// Lets a statement run in the middle of a widget expression: the action runs at once, and the
    /// node is passed on unchanged.
    /// </summary>
    static SceneObject Also(this SceneObject node, Action action)
    {
        action();
        return node;
    }
}
