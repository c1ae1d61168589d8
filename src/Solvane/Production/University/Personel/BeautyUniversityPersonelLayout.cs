using static Solvane.Widgets;

namespace Solvane;

/// <summary>Two rows of six, or more rows on a narrow window; the first card, the massage therapist's, sits where the tutorial lights it up.</summary>
[Panel(UiPanel.UniversityPersonelPopup, HidesHud = true)]
static class BeautyUniversityPersonelLayout
{
    const int Columns = 6;
    const int Slots = 12;
    const float Gap = 24;
    const float Width = Columns * BeautyUniversityPersonUnitLayout.Width + (Columns - 1) * Gap + 104;

    /// <summary>Four in a row, on a narrow window.</summary>
    const float LeastWidth = 4 * BeautyUniversityPersonUnitLayout.Width + 3 * Gap + 104;

    static SceneObject Build()
    {
        var view = new BeautyUniversityPersonelUI();
        // The locked cards' lines (the level or the room that opens each) are drawn at one size.
        var grid = Grid(Columns, Gap)
            .Having(
                new WrapToParent(BeautyUniversityPersonUnitLayout.Width, evenRows: true),
                new SharedLettering(label =>
                    label.Owner.GetInParents<BeautyUniversityPersonUnitUI>()?.lockedText == label
                )
            );
        view.personUnitControllers =
        [
            .. Enumerable
                .Range(0, Slots)
                .Select(_ =>
                    BeautyUniversityPersonUnitLayout.Build().Spawn(grid).Require<BeautyUniversityPersonUnitController>()
                ),
        ];
        var popup = Popup(
            "BEAUTY_UNIVERSITY/BU_TITLE",
            Width,
            out view.closeButton,
            Label("BEAUTY_UNIVERSITY/BU_PERSONEL_HINT", TextStyle.Body).Width(Width - 200).Elastic(LeastWidth - 200),
            grid
        );
        // On the frame's corner, which a narrow window moves.
        popup.Child(nameof(Frame))!.With(InfoButton(out view.infoButton).At(Anchor.TopLeft, 66, -32));
        return popup.Having(view, new BeautyUniversityPersonelController(), new BeautyUniversityPersonelInitializer());
    }
}
