using static Solvane.Widgets;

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

[Panel(UiPanel.QuitGamePopup)]
static class QuitGamePopupLayout
{
    static SceneObject Build()
    {
        var view = new QuitGamePopupUI();
        return Popup(
                "QUIT_TITLE",
                width: 860,
                Icon("hud_home", 190),
                Label("QUIT_BODY", TextStyle.Body),
                Row(
                    gap: 28,
                    Button(out view.confirmButton, "QUIT_CONFIRM", ButtonStyle.Decline),
                    Button(out view.cancelButton, "QUIT_CANCEL", ButtonStyle.Confirm)
                )
            )
            .Having(view, new QuitGamePopupController(), new QuitGamePopupInitializer());
    }
}
