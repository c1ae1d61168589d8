namespace Solvane;

/// <summary>The root of a panel: its behaviour on the stack, and its opening and closing.</summary>
public sealed class UIComponent : Component
{
    static readonly Curve FadeIn = Curve.Linear((0, 0), (.12f, 1));
    static readonly Curve FadeOut = Curve.Linear((0, 0), (.12f, 1));

    public UiPanel panelType;
    public bool isCloseByAll;
    public UiPanel[] neverClosedBy = [];
    public bool shouldCloseAll;
    public bool isHudActive = true;
    public bool ignoreHudState;
    public HUDPanelButtons[] visibleHudButtons = [];

    /// <summary>The HUD it hides fades out in place rather than sliding away.</summary>
    public bool fadesHud;
    public ScreenBackgroundType screenBackgroundType;

    /// <summary>Scale curves to use in place of the manager's.</summary>
    public Curve? openingAnimationTempo,
        closingAnimationTempo;
    public Curve uiOpeningAlphaCurve = FadeIn,
        uiClosingAlphaCurve = FadeOut;
    public bool playsOpeningSound = true;

    /// <summary>A part of the canvas that is always there and never on the stack.</summary>
    public bool isPermanent;

    Routine? scaleRoutine,
        alphaRoutine,
        givingWay;
    bool isOpen,
        isClosing;

    public static event Action<UiPanel>? OnShow,
        OnShowed,
        OnClose,
        OnClosed;

    /// <summary>From the end of the opening to the start of the closing.</summary>
    public bool IsShoved { get; private set; }

    public bool HidesHud => !isHudActive && !ignoreHudState;

    CanvasGroup Group => Owner.GetOrAdd<CanvasGroup>();

    /// <summary>For a panel whose content was rebuilt without reopening it.</summary>
    public static void CallOnShowed(UiPanel panel) => OnShowed?.Invoke(panel);

    internal void Configure(PanelAttribute layout)
    {
        (panelType, screenBackgroundType) = (layout.Panel, layout.Background);
        (isCloseByAll, neverClosedBy, shouldCloseAll) = (
            layout.IsCloseByAll,
            layout.NeverClosedBy,
            layout.ShouldCloseAll
        );
        (isHudActive, visibleHudButtons, ignoreHudState) = (
            !layout.HidesHud,
            layout.VisibleHudButtons,
            layout.IgnoreHudState
        );
        fadesHud = layout.FadesHud;
        playsOpeningSound = !layout.IsSilent;
        if (layout.FadesOnly)
            openingAnimationTempo = closingAnimationTempo = Curve.Constant(1, FadeIn.Duration);
    }

    internal void Show(Curve openingCurve)
    {
        StopGivingWay();
        (isOpen, isClosing, Group.BlocksPointer) = (true, false, true);
        Owner.SetActive(true);
        OnShow?.Invoke(panelType);
        Animate(openingAnimationTempo ?? openingCurve, endActive: true);
        Group.Alpha = 0;
        StartUIAlphaAnimation(uiOpeningAlphaCurve.LastValue, uiOpeningAlphaCurve);
        if (playsOpeningSound)
            UISoundManager.PlayOpening();
    }

    /// <summary>Raised by the stack before the panel leaves it.</summary>
    internal void AnnounceClosing() => OnClose?.Invoke(panelType);

    internal void Close(Curve closingCurve)
    {
        StopGivingWay();
        (isOpen, isClosing, Group.BlocksPointer) = (false, true, false);
        IsShoved = false;
        if (isOpen)
            return;
        Animate(closingAnimationTempo ?? closingCurve, endActive: false);
        StartUIAlphaAnimation(0, uiClosingAlphaCurve);
    }

    public void StartUIAlphaAnimation(float endValue, Curve curve)
    {
        StopUIAlphaAnimation();
        var start = Group.Alpha;
        var peak = Math.Max(curve.Evaluate(0), curve.LastValue);
        var change = (endValue - start) / (peak == 0 ? 1 : peak);
        alphaRoutine = StartRoutine(curve.Play(value => Group.Alpha = start + change * value));
    }

    public void StopUIAlphaAnimation() => alphaRoutine?.Stop();

    /// <summary>Filling a panel switches it on; one that is not then opened must not stay on screen.</summary>
    protected override void OnLateUpdate()
    {
        if (!isOpen && !isClosing && !isPermanent)
            Owner.SetActive(false);
    }

    protected override void OnDisabled()
    {
        isClosing = false;
        StopGivingWay();
    }

    /// <summary>The panel is open but lets presses through to what lies beneath, or stands aside for a press made so.</summary>
    public bool LetsPressesThrough => isOpen && !Group.BlocksPointer;

    /// <summary>How long a panel that opened of itself lets presses through: too soon for the player to have seen it.</summary>
    public const float UnseenSeconds = .6f;

    /// <summary>
    /// For a panel that opens of itself rather than at the player's tap, as a level's greeting or the question about
    /// the game: for its first moment, and while a press made then is held, presses go through it and its dimming to
    /// what lies beneath, where the player aimed them before it came. A press made then also puts the panel out of
    /// sight, still open, until the pointer rests and nothing that press opened lies over it; then it comes again.
    /// </summary>
    public void GiveWayToPressesAtFirst()
    {
        if (!isOpen)
            return;
        givingWay?.Stop();
        givingWay = StartRoutine(GiveWay());
    }

    IEnumerator GiveWay()
    {
        while (true)
        {
            LetPressesThrough(true);
            var pressed = false;
            for (var opened = Clock.PreciseTime; Clock.PreciseTime - opened < UnseenSeconds || Input.IsHeld(); )
            {
                pressed |= Input.WasPressed();
                yield return null;
            }
            if (!pressed)
            {
                LetPressesThrough(false);
                yield break;
            }
            StartUIAlphaAnimation(0, uiClosingAlphaCurve);
            ScreenBackgroundManager.HideScreenBackgroundOfType(Owner);
            while (EngineController.Current.OrNull()?.MainCamera.OrNull() is { HoldsBackABox: true } || Covered())
                yield return null;
            ScreenBackgroundManager.ShowScreenBackgroundOfType(Owner, screenBackgroundType);
            StartUIAlphaAnimation(uiOpeningAlphaCurve.LastValue, uiOpeningAlphaCurve);
        }
    }

    /// <summary>A screen opened after this one lies over it; the tutorial's clouds and blocker do not count.</summary>
    bool Covered()
    {
        foreach (var panel in UIManager.Stack)
        {
            if (panel == this)
                return false;
            if (!panel.panelType.IsTutorialsOwn())
                return true;
        }
        return false;
    }

    void LetPressesThrough(bool through)
    {
        Group.BlocksPointer = isOpen && !through;
        ScreenBackgroundManager.LetPressesThrough(Owner, through);
    }

    /// <summary>A panel shown again or shut takes presses as any other, or none.</summary>
    void StopGivingWay()
    {
        if (givingWay is not { IsRunning: true } routine)
            return;
        routine.Stop();
        ScreenBackgroundManager.LetPressesThrough(Owner, false);
    }

    void Animate(Curve curve, bool endActive)
    {
        scaleRoutine?.Stop();
        if (Owner.ActiveInHierarchy)
            scaleRoutine = StartRoutine(curve.Play(Scale, () => Finish(endActive)));
        else if (!endActive)
            Finish(false);
    }

    void Scale(float scale)
    {
        if (Owner.Get<FitToCanvas>() is { } fitting)
            fitting.Animated = scale;
        else
            Owner.LocalScale = new(scale, scale, 1);
    }

    void Finish(bool endActive)
    {
        IsShoved = endActive;
        isClosing = false;
        Owner.SetActive(endActive);
        (endActive ? OnShowed : OnClosed)?.Invoke(panelType);
    }
}
