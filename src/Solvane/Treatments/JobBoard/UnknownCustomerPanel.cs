/*
 * Shows the countdown to a client, with a speed-up button, an info button and the diamond panel.
 * Build creates the view with its widgets and hands a new controller back to the caller. The
 * controller ties the data record to the view strategy, whose SetView copies each value into its
 * widget.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The wait for a client who has not arrived yet, in seconds, with a way to cut it short.</summary>
public sealed record UnknownCustomerPanelData(
    int currentTime,
    int totaltime,
    ButtonUI2Data speedupButtonData,
    Action? infoButtonAction
);

public sealed class UnknownCustomerPanelController
    : ViewController<UnknownCustomerPanelData, UnknownCustomerPanelUI, UnknownCustomerPanelViewStrategy>;

public sealed class UnknownCustomerPanelViewStrategy : ViewStrategy<UnknownCustomerPanelData, UnknownCustomerPanelUI>
{
    public override void SetView(UnknownCustomerPanelData data, UnknownCustomerPanelUI view)
    {
        view.waitingProgressBar.SetBar(data.currentTime, data.totaltime, progressBarType.shortTime);
        view.speedupButton.SetButton(data.speedupButtonData);
        view.infoButton.SetButton(data.infoButtonAction);
        // Filled by its own initializer and not from data, so the record carries no diamond
        // amount.
        CurrencyPanelInitializer.SetDiamondPanel(view.hardCurrencyPanel);
    }
}

public sealed class UnknownCustomerPanelUI : Component
{
    public ProgressBarUI waitingProgressBar = null!;
    public ButtonUI2 speedupButton = null!;
    public ButtonUI infoButton = null!;
    public CurrencyPanelUI hardCurrencyPanel = null!;
}

public static class UnknownCustomerPanelLayout
{
    public static SceneObject Build(out UnknownCustomerPanelController controller)
    {
        // The out arguments fill the view's fields while Column's arguments are evaluated, before
        // Having receives the view. A widget dropped from this layout would reach SetView as null.
        var view = new UnknownCustomerPanelUI();
        return Column(
                24,
                CurrencyPanel(out view.hardCurrencyPanel, "diamond"),
                Row(16, ProgressBar(out view.waitingProgressBar, 420, Skins.BlueFill), InfoButton(out view.infoButton)),
                Button(out view.speedupButton, null, ButtonStyle.Premium)
            )
            .Having(view, controller = new());
    }
}
