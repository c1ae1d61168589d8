/*
 * Builds the read-outs panel as one column of text lines, with the e-mail button and its result in
 * the last row. The components are created first, then each Line call creates a label and stores
 * it in a component's field through its out parameter. That has to be done before TestView starts,
 * since its OnStart writes to those labels.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DeveloperReadouts, Background = ScreenBackgroundType.none, IgnoreHudState = true, IsSilent = true)]
static class TestViewLayout
{
    static readonly TextFormat Lettering = TextStyle.Body with { Align = TextAlign.Left };

    /// <summary>
    /// Passing a component's field as the out argument is what connects the label to the code that
    /// updates it.
    /// </summary>
    static SceneObject Line(out Label label) => Label(out label, Lettering).Literal().Width(560).Height(34);

    static SceneObject Build()
    {
        var view = new TestView();
        var fps = new Developer.FPSCounter();
        var resolution = new Developer.ResolutionInfo();
        var email = DeveloperWidgets.Command("Get e-mail", view.GetUserEmail);
        return Column(
                4,
                Line(out view.versionText),
                Line(out view.currentTime),
                Line(out view.zoom),
                Line(out view.CoinAmount),
                Line(out view.DiamondAmount),
                Line(out view.lastSaveTime),
                Line(out view.lastPauseTime),
                Line(out view.timeFromSave),
                Line(out view.ClientsItemd),
                Line(out fps.targetLabel),
                Line(out resolution.resolutionInfo),
                Row(12, email, Line(out view.email))
            )
            .Pad(24, 16)
            .On(Skins.Rounded)
            .Dock(Anchor.Left, 190, 0)
            .Named("Readouts")
            .Having(view, fps, resolution);
    }
}
