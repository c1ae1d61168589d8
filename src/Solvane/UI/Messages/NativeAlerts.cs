using static Solvane.Widgets;

namespace Solvane;

/// <summary>A plain notice with one button, above everything and outside the panel stack.</summary>
public static class NativeAlerts
{
    const int SortingOrder = 100;

    /// <summary>The button's lip and shadow need more room below it than the bubble's usual edge.</summary>
    static readonly Padding Room = new(40, 34, 40, 54);

    public static void ShowNativeAlert(string message, string buttonLabel, string? title = null)
    {
        var heading = Text(title ?? "", TextStyle.Heading).Literal();
        heading.SetActive(title is not null);
        var notice = Layer(
                Bubble(
                        heading,
                        Text(message, TextStyle.Body).Literal(),
                        Button(out ButtonUI button, null, ButtonStyle.Confirm)
                    )
                    .Pad(Room)
                    .Width(820)
            )
            .Solid(Theme.Dim)
            .Blocking()
            .Having(new DrawOrder { SortingOrder = SortingOrder })
            .Named("Notice");
        button.SetButton(() => notice.Destroy(), buttonLabel);
        notice.Spawn(UIManager.PanelObject(UiPanel.MainCanvas));
    }
}
