/*
 * Builds the panel of the developer console. Build creates one ConsoleWindow first, because the
 * widget calls fill its scroll, list and collapse fields through out arguments, then attaches it
 * to the finished column, so the fields are set before the window's late update fills the list
 * from the current console.
 */
using static Solvane.Widgets;

namespace Solvane.Developer;

[Panel(UiPanel.DeveloperConsole, Background = ScreenBackgroundType.none, IgnoreHudState = true, IsSilent = true)]
static class ConsoleLayout
{
    static SceneObject Build()
    {
        var window = new ConsoleWindow();
        var clear = Button(out ButtonUI clearButton, null, ButtonStyle.Plain).Named(Console.clearLabel);
        clearButton.SetButton(window.Clear, Console.clearLabel);
        return Column(
                16,
                Text(Console.Title, TextStyle.Heading),
                ScrollColumn(out window.scroll, 0, 0, Column(6).As(out window.list)).Wide().Tall(),
                Row(
                    24,
                    clear,
                    Row(12, Switch(out window.collapse), Text(Console.collapseLabel, TextStyle.Body))
                        .Named(Console.collapseLabel)
                )
            )
            .Pad(24, 24)
            .On(Skins.Rounded)
            .Tinted(Color.Hex(0x1B2430, 0.92f))
            .Fill(Console.margin)
            .Having(window);
    }
}
