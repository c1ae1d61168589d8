namespace Solvane;

/// <summary>The frame of the event screen: the two tabs, the close and the info buttons.</summary>
public sealed class GlobalEventsUI : Component
{
    public ButtonUI _closeButton = null!,
        _infoButton = null!;
    public SceneObject _taskView = null!,
        _leaderBoardView = null!;
    public TogglableButtonsHorizontalPanelUI tabs = null!;

    public void InitializeUI(
        Action? onButtonClose,
        Action? onButtonInfo,
        bool enableTogles,
        bool infoButtonActive,
        bool closeButtonActive
    )
    {
        tabs.SetButtonsPanel([
            new TogglableButtonData
            {
                buttonLabel = Localization.Get("GLOBAL_EVENTS/TAB_TASKS"),
                isOn = true,
                onToggle = on =>
                {
                    if (on)
                        SwitchPanels(true);
                },
            },
            new TogglableButtonData
            {
                buttonLabel = Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD"),
                onToggle = on =>
                {
                    if (on)
                        SwitchPanels(false);
                },
            },
        ]);
        SetCloseButton(onButtonClose);
        SetInfoButton(onButtonInfo);
        SetToggleVisibility(enableTogles);
        SetInfoButtonActive(infoButtonActive);
        SetCloseButtonActive(closeButtonActive);
    }

    public void SwitchPanels(bool isPanelOn)
    {
        _taskView.SetActive(isPanelOn);
        _leaderBoardView.SetActive(!isPanelOn);
    }

    public void SetCloseButton(Action? action)
    {
        if (action is not null)
            _closeButton.SetOnClickAction(action);
    }

    public void SetInfoButton(Action? action)
    {
        if (action is not null)
            _infoButton.SetOnClickAction(action);
    }

    public void SetToggleVisibility(bool visible) => tabs.SetButtonsPanelActive(visible);

    public void SetInfoButtonActive(bool active) => _infoButton.SetButtonActive(active);

    public void SetCloseButtonActive(bool active) => _closeButton.SetButtonActive(active);

    public void Exit()
    {
        _taskView.SetActive(false);
        _leaderBoardView.SetActive(false);
    }
}

/// <summary>
/// The screen of the running event. It builds one of its views for the event's state: the picture view before the
/// start, between events and at the end, or the task and leaderboard tabs while the event runs, and keeps them current.
/// </summary>
