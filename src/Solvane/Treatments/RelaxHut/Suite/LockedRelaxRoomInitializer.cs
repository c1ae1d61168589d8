namespace Solvane;

/// <summary>What the shop shows for the suite that is not on sale yet: a picture, a word, and a way out.</summary>
public sealed class LockedRelaxRoomInitializer : UIInitializer<LockedRelaxRoomController>
{
    public override void Open()
    {
        if (!UIManager.IsPanelShown(UiPanel.LockedRelaxRoom))
            UIManager.onShowPanel(UiPanel.LockedRelaxRoom);
        Initialize();
    }

    void Initialize() => Controller.Initialize(new(Exit));
}

public sealed record LockedRelaxRoomData(Action onExitButtonClick);

public sealed class LockedRelaxRoomController
    : ViewController<LockedRelaxRoomData, LockedRelaxRoomPopup, LockedRelaxRoomStrategy>;

public sealed class LockedRelaxRoomStrategy : ViewStrategy<LockedRelaxRoomData, LockedRelaxRoomPopup>
{
    public override void SetView(LockedRelaxRoomData data, LockedRelaxRoomPopup view) =>
        view.SetExitButtonAction(data.onExitButtonClick);
}

public sealed class LockedRelaxRoomPopup : Component
{
    public ButtonUI exitButton = null!,
        closeButton = null!;

    public void SetExitButtonAction(Action action)
    {
        exitButton.SetButton(action);
        closeButton.SetButton(action);
    }
}
