namespace Solvane;

/// <summary>What the shop shows for the suite that is not on sale yet: a picture, a word, and a way out.</summary>
public sealed class LockedRelaxRoomInitializer : UIInitializer<LockedRelaxRoomController>
{
    public override void Open()
    {
        if (!UIManager.IsPanelShown(UiPanel.LockedRelaxRoom))
            UIManager.Show(UiPanel.LockedRelaxRoom);
        Initialize();
    }

    void Initialize() => Controller.Initialize(new(Exit));
}
