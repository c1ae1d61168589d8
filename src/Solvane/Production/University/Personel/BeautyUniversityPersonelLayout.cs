using static Solvane.Widgets;

namespace Solvane;

/// <summary>Two rows of six; the first card, the massage therapist's, sits where the tutorial lights it up.</summary>
[Panel(UiPanel.UniversityPersonelPopup, HidesHud = true)]
static class BeautyUniversityPersonelLayout
{
    const int Columns = 6;
    const int Slots = 12;
    const float Gap = 24;
    const float Width = Columns * BeautyUniversityPersonUnitLayout.Width + (Columns - 1) * Gap + 104;

    static SceneObject Build()
    {
        var view = new BeautyUniversityPersonelUI();
        var grid = Grid(Columns, Gap);
        view.personUnitControllers =
        [
            .. Enumerable
                .Range(0, Slots)
                .Select(_ =>
                    BeautyUniversityPersonUnitLayout.Build().Spawn(grid).Require<BeautyUniversityPersonUnitController>()
                ),
        ];
        return Popup(
                "BEAUTY_UNIVERSITY/BU_TITLE",
                Width,
                out view.closeButton,
                Label("BEAUTY_UNIVERSITY/BU_PERSONEL_HINT", TextStyle.Body).Width(Width - 200),
                grid
            )
            .With(InfoButton(out view.infoButton).At(Anchor.Center, -Width / 2 + 70, 390))
            .Having(view, new BeautyUniversityPersonelController(), new BeautyUniversityPersonelInitializer());
    }
}
