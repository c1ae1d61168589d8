namespace Solvane;

/// <summary>The stack of open panels. The rest of the game reaches it through its static members only.</summary>
public sealed partial class UIManager : Component
{
    static readonly Curve DefaultOpening = Curve.Smooth((0, .82f), (.14f, 1.03f), (.22f, 1));
    static readonly Curve DefaultClosing = Curve.Smooth((0, 1), (.13f, .88f));
    static readonly Dictionary<UiPanel, PanelAttribute> Layouts = PanelAttribute.FindAll();

    /// <summary>The scene's stack; the last one made answers, and after its scene is gone it opens and closes nothing.</summary>
    static UIManager? current;

    /// <summary>Heard after every request to close a panel, whether or not the panel was open.</summary>
    public static event Action<UiPanel>? CloseRequested;

    readonly Dictionary<UiPanel, UIComponent> panels = [];
    readonly Stack<UIComponent> stack = [];

    public SceneObject panelsParent = null!;
    public List<ScreenBackground> screenBackGrounds = [];

    public static IReadOnlyCollection<UiPanel> PanelsWithLayout => Layouts.Keys;

    /// <summary>A component of a panel, usually its initializer. The panel need not be open.</summary>
    public static T Get<T>(UiPanel panel)
        where T : class =>
        PanelObject(panel)?.GetInChildren<T>()
        ?? throw new InvalidOperationException($"The panel {panel} has no {typeof(T).Name}.");

    /// <summary>As <see cref="Get"/>, but null for a panel that has no layout.</summary>
    public static T? Find<T>(UiPanel panel)
        where T : class => HasLayout(panel) ? Get<T>(panel) : null;

    public static bool HasLayout(UiPanel panel) => Layouts.ContainsKey(panel);

    /// <summary>Whether a panel's object is on, which it also is while it closes. Builds nothing.</summary>
    public static bool IsPanelShown(UiPanel panel) =>
        Scenes.Find<UIManager>()?.panels.GetValueOrDefault(panel)?.Owner.ActiveSelf == true;

    /// <summary>Whether a panel has been built, shown or not. Builds nothing.</summary>
    public static bool IsPanelBuilt(UiPanel panel) => Scenes.Find<UIManager>()?.panels.ContainsKey(panel) == true;

    public bool AddUIComponentToPanelsReferences(UiPanel type, UIComponent panel) => panels.TryAdd(type, panel);

    public static void CloseAllHovers() => UIController.Current?.CloseActiveHover();

    public void CloseAllPanels()
    {
        while (stack.TryPeek(out var top))
            ClosePanel(top.panelType);
    }

    /// <summary>Opens a panel on top, building it first if needed; an open one stays where it is.</summary>
    public static void Show(UiPanel panel)
    {
        if (current is { listening: true } stack)
            stack.ShowPanel(panel);
    }

    /// <summary>Closes a panel if it is on the stack.</summary>
    public static void Close(UiPanel panel)
    {
        if (current is { listening: true } stack)
            stack.ClosePanel(panel);
        CloseRequested?.Invoke(panel);
    }

    /// <summary>An open panel that came of itself lets presses made in its first moment through (see <see cref="UIComponent.GiveWayToPressesAtFirst"/>).</summary>
    public static void GiveWayToPressesAtFirst(UiPanel panel) => current?.OnStack(panel)?.GiveWayToPressesAtFirst();

    /// <summary>The back key with nothing open asks whether to quit.</summary>
    public static void HandleBack()
    {
        if (current is { listening: true } stack)
            stack.HandleBackButton();
    }

    /// <summary>A panel's object, built if it was not. Null for a panel that has no layout.</summary>
    public static SceneObject PanelObject(UiPanel panel) => current?.GetPanelReference(panel)!;

    public static bool IsOnStack(UiPanel panel) => current?.OnStack(panel) is not null;

    public static bool IsStackEmpty => current is null || current.stack.Count == 0;

    public static int StackCount => current?.stack.Count ?? 0;

    /// <summary>The open panels, the top first.</summary>
    public static Stack<UIComponent> Stack => current?.stack ?? [];

    /// <summary>The panel on top, or <see cref="UiPanel.Default"/> when none is open.</summary>
    public static UiPanel TopPanel =>
        current is not null && current.stack.TryPeek(out var top) ? top.panelType : UiPanel.Default;

    /// <summary>Takes a panel built elsewhere; false when one of its kind is known already.</summary>
    public static bool AddPanel(UiPanel type, UIComponent panel) =>
        current?.AddUIComponentToPanelsReferences(type, panel) ?? false;

    bool listening;

    protected override void OnCreated()
    {
        current = this;
        listening = true;
        invisibleHUDCounter = 0;
        screenBackGrounds.ForEach(ScreenBackgroundManager.AddToScreenBackgrounds);
    }

    protected override void OnDestroyed()
    {
        listening = false;
        stack.Clear();
        screenBackGrounds.ForEach(ScreenBackgroundManager.RemoveFromScreenBackgrounds);
        ScreenBackgroundManager.HideAllScreenBackground();
    }

    void ShowPanel(UiPanel type)
    {
        if (type == UiPanel.MainUI)
        {
            HandleHudState(visible: true, null, immediate: false);
            return;
        }
        if (OnStack(type) is not null)
            return;
        if (GetPanel(type) is not { } panel)
        {
            Log.Error($"Panel {type} not implemented");
            return;
        }
        if (panel.HidesHud)
            (invisibleHUDCounter, openingHiders) = (invisibleHUDCounter + 1, openingHiders + 1);
        try
        {
            CloseAllPanelsFlagedAsToBeClosed(type);
            if (panel.shouldCloseAll)
                CloseAllPanels();
            panel.Show(DefaultOpening);
        }
        finally
        {
            if (panel.HidesHud)
                openingHiders--;
        }
        if (OnStack(type) is not null)
            return;
        panel.Owner.SetAsLastSibling();
        stack.Push(panel);
        if (!panel.ignoreHudState)
            HandleHudState(invisibleHUDCounter == 0, panel, immediate: false);
        ScreenBackgroundManager.ShowScreenBackgroundOfType(panel.Owner, panel.screenBackgroundType);
        KeepCloudsAbove(type);
    }

    /// <summary>
    /// Ann's clouds speak of the screen that a step opens under them, and of the vignette that lights it: what opens
    /// while one shows goes beneath it. A talk, a page, a gift being opened or a level-up comes first, and covers it.
    /// </summary>
    void KeepCloudsAbove(UiPanel opened)
    {
        if (
            opened
            is UiPanel.TutorialHudAvatarPanel
                or UiPanel.TutorialHudAvatarSidePanel
                or UiPanel.UIBlocker
                or UiPanel.DialoguePopup
                or UiPanel.InfoGraphics
                or UiPanel.OpenBoxPopupNew
                or UiPanel.LootboxSummaryScreen
                or UiPanel.RateUsPopup
                or UiPanel.LevelUpScreen
                or UiPanel.LoadingPopup
        )
            return;
        foreach (var cloud in stack.Reverse())
            if (cloud.panelType is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel)
                cloud.Owner.SetAsLastSibling();
    }

    void ClosePanel(UiPanel type)
    {
        if (OnStack(type) is not { } panel)
            return;
        Dismiss(panel);
        RefreshPanelsState(panel.ignoreHudState, immediate: type == UiPanel.LoadingPopup);
    }

    void CloseAllPanelsFlagedAsToBeClosed(UiPanel opening)
    {
        var explainsOpenPanel =
            opening == UiPanel.InfoGraphics
            && (OnStack(UiPanel.ProductionPopup) ?? OnStack(UiPanel.ServicePopup)) is not null;
        // The tutorial's clouds and vignette go over whatever is open, and close none of it.
        if (
            opening
                is UiPanel.TutorialFocusVignette
                    or UiPanel.TutorialHudAvatarPanel
                    or UiPanel.TutorialHudAvatarSidePanel
            || explainsOpenPanel
        )
            return;
        foreach (var panel in stack.ToArray())
            if (panel.isCloseByAll && !panel.neverClosedBy.Contains(opening) && stack.Contains(panel))
                Dismiss(panel);
    }

    void Dismiss(UIComponent panel)
    {
        // Those who hear of the closing find the panel still on the stack.
        panel.AnnounceClosing();
        var others = stack.Where(other => other != panel).Reverse().ToList();
        stack.Clear();
        others.ForEach(stack.Push);
        if (panel.HidesHud)
            invisibleHUDCounter = Math.Max(0, invisibleHUDCounter - 1);
        ScreenBackgroundManager.HideScreenBackgroundOfType(panel.Owner);
        // It goes beneath the panels that stay, but the last one fades out above its own dimming.
        if (stack.Count > 0)
            panel.Owner.SetAsFirstSibling();
        panel.Close(DefaultClosing);
    }

    void HandleBackButton()
    {
        if (stack.Count == 0)
            QuitGamePopupInitializer.ShowQuitPopup();
    }

    UIComponent? OnStack(UiPanel type)
    {
        foreach (var panel in stack)
            if (panel.panelType == type)
                return panel;
        return null;
    }

    SceneObject GetPanelReference(UiPanel type)
    {
        if (GetPanel(type) is { } panel)
            return panel.Owner;
        Log.Error($"Can't get {type}");
        return null!;
    }

    UIComponent? GetPanel(UiPanel type)
    {
        if (panels.TryGetValue(type, out var panel))
            return panel;
        if (IsDestroyed || !Layouts.TryGetValue(type, out var layout))
        {
            Log.Error($"{type} is not implemented");
            return null;
        }
        var root = layout.Build().Named(type.ToString()).Hidden();
        root.Add<FitToCanvas>();
        panels[type] = panel = root.GetOrAdd<UIComponent>();
        panel.Configure(layout);
        root.SetParent(panelsParent);
        return panel;
    }
}
