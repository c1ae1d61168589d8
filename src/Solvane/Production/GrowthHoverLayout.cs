using static Solvane.Widgets;

namespace Solvane;

/// <summary>What the hovers of fields and flora show while something grows: its name, the time left and the speed-ups.</summary>
static class GrowthHoverLayout
{
    public static SceneObject Waiting(
        out Label name,
        TextFormat nameStyle,
        ProgressPanelHover progress,
        out ButtonUI adButton,
        out ButtonUI speedUpButton,
        params ReadOnlySpan<SceneObject> moreButtons
    ) =>
        Column(
            14,
            Label(out name, nameStyle).MaxWidth(440),
            ProgressBar(out progress.progressbar, 420),
            Row(
                14,
                [
                    Button(out adButton, null, ButtonStyle.Advert.Small, WorldSigns.Video).Named("WatchAd"),
                    PriceButton(out speedUpButton, "FINISH_NOW", ButtonStyle.Premium.Small).Named("SpeedUp"),
                    .. moreButtons,
                ]
            )
        );
}
