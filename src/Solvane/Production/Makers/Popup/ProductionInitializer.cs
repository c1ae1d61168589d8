namespace Solvane;

/// <summary>
/// The popup over a machine: its items to drag onto it, the item in production with its speed-ups, the waiting
/// places and the button that buys one more, and arrows to the other built machines.
/// </summary>
public sealed partial class ProductionInitializer : UIInitializer<ProductionScreenController>
{
    const float IdlePuffsDelay = 10;
    const float CameraGlideSeconds = .45f;
    const float ScrollBackSeconds = .3f;

    /// <summary>Where on the screen the machine is put, below the popup: a share of the screen's height under its centre.</summary>
    const float MachineScreenDrop = .3f;

    /// <summary>How high above the ground the popup's tail points.</summary>
    const float TailHeight = 2.6f;

    public ProductionScreenController productionScreen => Controller;
    public RectNode draggableTarget = null!;
    public ScrollView productionScrollingPanel = null!;
    public int maxItemAmountPerView = 6;
    public float showDraggableTreshold = -50;

    ItemProductionMachine? machine;
    List<ItemDatabaseEntry> itms = [];
    ItemDatabaseEntry? firstLockedItem;
    int productionTime;
    ItemRef? selectedItem;
    ItemRef? tempInQueue;
    Routine? timeRoutine;
    bool isOpen;
    bool forceReselectAfterShowAd;
    float dragStartYPosition;
    CameraController? zoomedCamera;

    /// <summary>The view as it stood when the popup opened over a maker in sight, to stand there again as it shuts.</summary>
    readonly ViewGivenBack viewBefore = new();

    /// <summary>The open popup is opened again, for another maker: its close on the way is no shutting.</summary>
    bool reopening;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static CameraController Camera => EngineController.Instance.MainCamera;

    public bool IsOpen => isOpen;

    public ItemProductionMachine? GetCurrentMachine() => machine;

    public void Open(ItemProductionMachine shown)
    {
        if (machine != shown)
            LiftHighlight();
        if (!isOpen)
            viewBefore.Opening(shown.Centre);
        else
            viewBefore.Showing(shown.Centre);
        machine = shown;
        UIComponent.OnClose -= OnPanelClosed;
        UIComponent.OnClose += OnPanelClosed;
        Controller.GetPopupUI().LeftView -= OnLeftView;
        Controller.GetPopupUI().LeftView += OnLeftView;
        TakeItems();
        var map = SolvaneAreasMapController.Map!;
        reopening = isOpen;
        map.CloseOnNextTouch(() =>
        {
            // A drag of the view begins with the button down: the view is the player's then.
            if (Input.IsHeld())
                viewBefore.Forget();
            Exit();
            foreach (var built in Holder.BuiltProductionMachines)
                built.EnableParticlesZZZ(IdlePuffsDelay);
        });
        reopening = false;
        FollowZoom();
        InitializeQueuePanel();
        InitializeDiamonds();
        GlideToMachine();
        StartRoutine(ScrollBack());
        InitializeSlotsPanel(null, false);
        isOpen = true;
    }

    public override void Exit()
    {
        StopFollowingZoom();
        if (!isOpen)
            return;
        DraggableMiniature.CloseActive();
        selectedItem = null;
        StopTimer();
        LiftHighlight();
        if (!reopening)
            viewBefore.GiveBack();
        UIManager.Close(UiPanel.ProductionPopup);
        isOpen = false;
    }

    /// <summary>The header and the place over the machine.</summary>
    public void InitializeDiamonds()
    {
        if (machine == null)
            return;
        var where =
            (machine.GetActualSceneObject()?.Position ?? machine.Owner.Position)
            + new Vector3(machine.HalfSize.x, TailHeight, machine.HalfSize.y);
        Controller.Initialize(new(Header(), where));
    }

    public void InitializeQueueAndSlotPanel()
    {
        InitializeSlotsPanel(null, false);
        InitializeQueuePanel();
    }

    /// <summary>The view has moved on without the player: the popup shuts as a tap elsewhere would, leaving the view.</summary>
    void OnLeftView()
    {
        if (!isOpen)
            return;
        viewBefore.Forget();
        SolvaneAreasMapController.Map?.CloseAsTouchWould();
        if (isOpen)
            Exit();
    }

    /// <summary>However the popup goes, the outline of its machine goes with it.</summary>
    void OnPanelClosed(UiPanel panel)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        UIComponent.OnClose -= OnPanelClosed;
        LiftHighlight();
    }

    protected override void OnDestroyed()
    {
        UIComponent.OnClose -= OnPanelClosed;
        Controller.GetPopupUI().OrNull()?.LeftView -= OnLeftView;
    }

    void LiftHighlight() => machine.OrNull()?.SetBorderActive(false, false, Borders.MutualPath);

    public void ChangeMachine(int index)
    {
        if (index < 0 || index >= Holder.BuiltProductionMachines.Count)
            return;
        LiftHighlight();
        machine = Holder.BuiltProductionMachines[index];
        selectedItem = null;
        StopTimer();
        TakeItems();
        machine.ShowQueuePopup();
        Controller.GetSlotsPanel().Refresh();
    }

    void TakeItems()
    {
        var type = machine!.productedItems;
        itms = [.. ResourcesHolder.val.GetItemsOfType(type).OrderBy(entry => entry.minimumLevel)];
        firstLockedItem = ResourcesHolder.val.GetFirstLockedItem(type);
    }

    ProductionHoverHeaderData Header()
    {
        var built = Holder.BuiltProductionMachines;
        int index = Math.Max(0, built.IndexOf(machine!));
        bool pages = built.Count >= 2;
        return new(
            machine!.MachineInfo.ShopTitle,
            pages ? () => ChangeMachine((index - 1 + built.Count) % built.Count) : null,
            pages ? () => ChangeMachine((index + 1) % built.Count) : null,
            index,
            built.Count
        );
    }

    /// <summary>Puts the machine low on the screen, so that the popup above it fits.</summary>
    void GlideToMachine()
    {
        if (machine == null)
            return;
        var centre = machine.Centre;
        var away = Vector3.Normalize(new(1, 0, 1));
        float pixelsPerTile = CameraMath.GetScreenPosition(centre + away).Y - CameraMath.GetScreenPosition(centre).Y;
        if (MathF.Abs(pixelsPerTile) < 1e-3f)
            return;
        var target = centre + away * (MachineScreenDrop * Screen.Height / pixelsPerTile);
        Camera.SmoothMoveToPoint(target, CameraGlideSeconds, restrictSmallCameraMovement: true);
        viewBefore.Glided();
    }

    IEnumerator ScrollBack()
    {
        var scroll = productionScrollingPanel;
        float from = scroll.HorizontalPosition;
        var target = Controller.popupUI.scrollStartPosNormalized;
        for (float elapsed = 0; elapsed < ScrollBackSeconds; elapsed += Clock.DeltaTime)
        {
            scroll.HorizontalPosition = float.Lerp(from, target, elapsed / ScrollBackSeconds);
            yield return Wait.Frame;
        }
        scroll.HorizontalPosition = target;
    }

    void FollowZoom()
    {
        StopFollowingZoom();
        zoomedCamera = Camera;
        zoomedCamera.OnZoomGesture += OnZoomGesture;
    }

    void OnZoomGesture()
    {
        viewBefore.Forget();
        Exit();
    }

    void StopFollowingZoom()
    {
        zoomedCamera?.OnZoomGesture -= OnZoomGesture;
        zoomedCamera = null;
    }

    protected override void OnDisabled()
    {
        StopFollowingZoom();
        StopTimer();
        // Put away by another screen, as the shop, and not shut: the view stays, as it may have moved on by the end of
        // the closing.
        if (isOpen)
            viewBefore.Forget();
        isOpen = false;
    }
}
