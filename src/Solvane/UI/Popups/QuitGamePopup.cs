namespace Solvane;

public sealed class QuitGamePopupInitializer : UIInitializer<QuitGamePopupController>
{
    public static void ShowQuitPopup()
    {
        UIManager.Get<QuitGamePopupInitializer>(UiPanel.QuitGamePopup).Initialize();
        UIManager.Show(UiPanel.QuitGamePopup);
    }

    public void Initialize() => Controller.Initialize(new(onCancelClicked: Exit, onConfirmClicked: Engine.RequestQuit));
}

public sealed record QuitGamePopupData(Action onCancelClicked, Action onConfirmClicked);

public sealed class QuitGamePopupController
    : ViewController<QuitGamePopupData, QuitGamePopupUI, QuitGamePopupViewStrategy>;

public sealed class QuitGamePopupViewStrategy : ViewStrategy<QuitGamePopupData, QuitGamePopupUI>
{
    public override void SetView(QuitGamePopupData data, QuitGamePopupUI view)
    {
        view.cancelButton.SetButton(data.onCancelClicked);
        view.confirmButton.SetButton(data.onConfirmClicked);
    }
}

public sealed class QuitGamePopupUI : Component
{
    public ButtonUI cancelButton = null!,
        confirmButton = null!;
}
