using System.Globalization;

namespace Solvane;

/// <summary>What the step classes share: finding their target, jumping along the chain, and the panel events.</summary>
public abstract partial class BaseTutorialStep
{
    /// <summary>The first placed object that carries the step's target tag, fields' frames aside.</summary>
    protected RotatableObject? ObjectByTag() => FindByTag(stepInfo.CameraTargetRotatableObjectTag);

    protected static RotatableObject? FindByTag(string tag) =>
        tag == "" ? null : SolvaneAreasMapController.Current?.FindRotatableObject(tag);

    /// <summary>The set moves on along the chain.</summary>
    protected void MoveOn() => set.SetNextStep();

    /// <summary>Jumps to one of the step's earlier places, when the step has one at that index.</summary>
    protected bool GoBack(int index)
    {
        if (GetPrevStep(index) is not { } earlier)
            return false;
        set.SetStep(earlier, checkRollback: false, fromSave: false);
        return true;
    }

    /// <summary>The step's chain stops here.</summary>
    protected void EndSet() => set.EndTutorial();

    protected bool InLinearSet => set is LinearTutorialSet;

    /// <summary>A panel has finished showing.</summary>
    protected void ListenPanelShowed(Action<UiPanel> handler) =>
        Listen(() => UIComponent.OnShowed += handler, () => UIComponent.OnShowed -= handler);

    /// <summary>A panel has started closing; it is still on the stack.</summary>
    protected void ListenPanelClose(Action<UiPanel> handler) =>
        Listen(() => UIComponent.OnClose += handler, () => UIComponent.OnClose -= handler);

    /// <summary>A panel starting to show, done showing, starting to close and done closing.</summary>
    protected void ListenPanels(
        Action<UiPanel> show,
        Action<UiPanel> showed,
        Action<UiPanel> close,
        Action<UiPanel> closed
    )
    {
        ListenPanelShow(show);
        ListenPanelShowed(showed);
        ListenPanelClose(close);
        ListenPanelClosed(closed);
    }

    /// <summary>A hover of any kind opening and closing.</summary>
    protected void ListenHovers(Action<HoverNotificationEventArgs> opened, Action<HoverNotificationEventArgs> closed)
    {
        Listen(NotificationCenter.Instance.HoverOpened, opened);
        Listen(NotificationCenter.Instance.HoverClosed, closed);
    }

    /// <summary>A hover opening and closing, and the tool that the player drags out of it showing and closing.</summary>
    protected void ListenHoverTool<TShowed, TClosed>(
        Action<HoverNotificationEventArgs> opened,
        Action<HoverNotificationEventArgs> closed,
        NotificationCenter.Notifier<TShowed> toolShowed,
        Action<TShowed> onToolShowed,
        NotificationCenter.Notifier<TClosed> toolClosed,
        Action<TClosed> onToolClosed
    )
        where TShowed : BaseNotificationEventArgs
        where TClosed : BaseNotificationEventArgs
    {
        ListenHovers(opened, closed);
        Listen(toolShowed, onToolShowed);
        Listen(toolClosed, onToolClosed);
    }

    /// <summary>Where the hand stands over a hover's tool, to drag it down onto its object.</summary>
    protected static readonly Vector2 ToolArrowPosition = new(10, -60);

    /// <summary>Removes a panel handler before the release.</summary>
    protected static void UnlistenPanelClosed(Action<UiPanel> handler) => UIComponent.OnClosed -= handler;

    /// <summary>The input blocker that keeps the player's taps off the island.</summary>
    protected static void OpenUIBlocker() => UIManager.Show(UiPanel.UIBlocker);

    protected static void CloseUIBlocker() => UIManager.Close(UiPanel.UIBlocker);

    protected static CameraController? MainCamera => EngineController.Current.OrNull()?.MainCamera.OrNull();

    protected static void BlockCamera(bool blocked) => MainCamera?.BlockUserInput = blocked;

    protected static UnlockableStaticFeaturesController? Features => UnlockableStaticFeaturesController.Current;

    protected static UnlockableData.FeatureStatus StatusOf(LockedFeature feature) =>
        Features?.GetFeatureUnlockingStatus(feature) ?? UnlockableData.FeatureStatus.locked;

    protected static bool ClientExists(long id) => ClientController.Current.OrNull()?.IsClientWithIDExist(id) == true;

    /// <summary>A number the step's data carries in a text field.</summary>
    protected static int ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The tutorial step's number \"{text}\" is not a number.");

    /// <summary>Gives one of an item the player lacks, over the storage's limit.</summary>
    protected static void GiveOneIfNone(string item)
    {
        if (ItemRef.Parse(item) is not { } reference || GameState.Instance.GetItemCount(reference) > 0)
            return;
        GameState.Instance.AddResource(reference, 1, canExceedLimit: true, EconomySource.Tutorial);
    }

    /// <summary>The feature that a static room of the resort stands for.</summary>
    public static LockedFeature FeatureOf(StaticRoom room) =>
        room switch
        {
            StaticRoom.EnhancementShop => LockedFeature.cosmeticStore,
            StaticRoom.ConciergeHouse => LockedFeature.concierge,
            StaticRoom.University => LockedFeature.university,
            _ => LockedFeature.zededadud,
        };

    /// <summary>The building on the island of a static room, when the island has it.</summary>
    public static SceneObject? SceneObjectOf(StaticRoom room) =>
        room switch
        {
            StaticRoom.Boutique => SolvaneAreasMapController.Current?.zededadud.OrNull()?.Owner,
            StaticRoom.EnhancementShop => RetailShop.Current?.Owner,
            StaticRoom.ConciergeHouse => Concierge.Current?.Owner,
            StaticRoom.University => SolvaneAreasMapController.Current?.beautyUniversity.OrNull()?.Owner,
            _ => null,
        };
}

/// <summary>The resort's own buildings that a step may name, beside the objects the player places.</summary>
public enum StaticRoom
{
    None,
    Boutique,
    EnhancementShop,
    ConciergeHouse,
    University,
}
