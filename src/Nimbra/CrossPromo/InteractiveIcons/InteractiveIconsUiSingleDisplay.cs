/*
 * Runs single icon slots that each keep one live ad, plus a container that fades with them. Slots
 * that load at start put themselves in a shared static queue; one of them waits until the service
 * has icons, then drains the queue and starts each slot's own load. After that a slot works alone:
 * a tap or NextAd swaps the icon, and Present loads it and makes the slot visible.
 * ChangeVisibility raises the events from which IconContainer decides whether its group shows.
 */
using Kestrum.CrossPromo.InteractiveIcons;

namespace Kestrum.CrossPromo.InteractiveIconsUI;

/// <summary>One icon slot: it loads its own icon, shows it, and after each tap replaces it with the next.</summary>
public sealed class InteractiveIconsUiSingleDisplay : Component, IClickHandler
{
    public bool loadAdAtStart = true;
    public int priority = 1;
    public Image? image;
    public CanvasGroup? canvasGroup;

    /// <summary>
    /// The lowest pair leaves first. PriorityQueue promises no order among equal priorities, so the
    /// running number breaks ties: (2, 0), (1, 1), (1, 2) leave as (1, 1), (1, 2), (2, 0).
    /// </summary>
    static readonly PriorityQueue<InteractiveIconsUiSingleDisplay, (int Priority, long Order)> InitQueue = new();
    static long enqueued;
    static bool alreadyStartedInit;

    CrossPromoService? service;
    InteractiveIcon? ad;
    bool forceHide;
    Routine? loading;

    public event Action<InteractiveIconsUiSingleDisplay>? Shown;
    public event Action<InteractiveIconsUiSingleDisplay>? Hidden;

    public bool IsVisible { get; private set; }
    public InteractiveIcon? Ad => ad;

    protected override void OnCreated()
    {
        service = CrossPromoDependencies.Get<CrossPromoService>();
        // Lets a slot created after an earlier drain start another one; otherwise it would enqueue
        // itself and nobody would take it out.
        alreadyStartedInit = false;
    }

    protected override void OnStart() => StartRoutine(Begin());

    IEnumerator Begin()
    {
        ChangeVisibility(false);
        if (!loadAdAtStart)
            yield break;
        InitQueue.Enqueue(this, (priority, enqueued++));
        if (!alreadyStartedInit)
            yield return InitialDequeue();
    }

    IEnumerator InitialDequeue()
    {
        alreadyStartedInit = true;
        service ??= CrossPromoDependencies.Get<CrossPromoService>();
        yield return Wait.Until(() => service?.IsAdAvailable(AdUnit.InteractiveIcon) == true);
        while (InitQueue.TryDequeue(out var display, out _))
            if (!display.IsDestroyed)
                display.loading = display.StartRoutine(display.InitialLoad());
    }

    IEnumerator InitialLoad()
    {
        if (service?.GetAd<InteractiveIcon>() is not { } icon)
            yield break;
        ad = icon;
        yield return Present(icon);
    }

    IEnumerator Present(InteractiveIcon icon)
    {
        icon.Show();
        // Polls IsLoaded because IsReady would log a warning on each check before the picture is
        // there.
        yield return Wait.Until(() => icon.IsLoaded);
        if (image is not null && icon.Display is { } display)
            image.Sprite = display.ToSprite();
        ChangeVisibility(true);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Must come before NextAd, which replaces the ad that was tapped.
        ad?.Click();
        NextAd();
    }

    public void NextAd()
    {
        // Stops a load still under way, so an older icon's Present cannot set its picture over the
        // newer one.
        StopRoutine(loading);
        loading = StartRoutine(NextIcon());
    }

    IEnumerator NextIcon()
    {
        // Taken while the previous icon is still live, because the controller refuses apps with a
        // live icon; the slot therefore changes to a different app, or goes empty if there is
        // none.
        var next = service?.GetAd<InteractiveIcon>();
        var previous = ad;
        ad = next;
        previous?.Destroy();
        ChangeVisibility(false);
        if (next is null)
            yield break;
        yield return Present(next);
    }

    public void Show()
    {
        forceHide = false;
        // The icon's own IsVisible says its picture loaded, and the slot's Hide leaves it true, so
        // hiding and showing again reuses the same icon.
        if (ad is { IsVisible: true } icon && image?.Sprite is not null)
            ChangeVisibility(true);
        else if (ad is { IsVisible: true } loaded && image is not null && loaded.Display is { } display)
            image.Sprite = display.ToSprite();
        else
            NextAd();
    }

    public void Hide()
    {
        // Outlasts this call: a load that finishes later still leaves the slot invisible until
        // Show clears the flag.
        forceHide = true;
        ChangeVisibility(false);
    }

    public void ChangeVisibility(bool visible)
    {
        // Set before the events, since IconContainer reads it in its handler. While forceHide
        // holds, even a call with true ends in Hidden.
        IsVisible = visible && !forceHide;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = IsVisible ? 1 : 0;
            canvasGroup.Interactable = IsVisible;
        }
        if (IsVisible)
            Shown?.Invoke(this);
        else
            Hidden?.Invoke(this);
    }

    public void Unload()
    {
        // Stopped first, so no routine goes on to present the icon destroyed next.
        StopAllRoutines();
        ad?.Destroy();
        ad = null;
    }

    protected override void OnDestroyed() => Unload();
}

/// <summary>Hides a group of icon slots while none of them shows anything.</summary>
public sealed class IconContainer : Component
{
    public CanvasGroup? canvasGroup;

    public InteractiveIconsUiSingleDisplay[] Icons { get; private set; } = [];

    /// <summary>
    /// Collected once, from slots active at that moment; slots added or activated later do not
    /// affect the group.
    /// </summary>
    protected override void OnCreated() =>
        Icons = [
            .. Owner
                .GetAllInChildren<InteractiveIconsUiSingleDisplay>()
                .Where(display => display.Owner.ActiveInHierarchy),
        ];

    protected override void OnEnabled()
    {
        foreach (var display in Icons)
        {
            display.Shown += OnShown;
            display.Hidden += OnHidden;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var display in Icons)
        {
            display.Shown -= OnShown;
            display.Hidden -= OnHidden;
        }
    }

    void OnShown(InteractiveIconsUiSingleDisplay _) => Set(true);

    void OnHidden(InteractiveIconsUiSingleDisplay _)
    {
        // One visible slot keeps the group shown: if one of three hides, nothing changes until the
        // other two have hidden as well.
        if (!Icons.Any(display => display.IsVisible))
            Set(false);
    }

    void Set(bool visible)
    {
        if (canvasGroup is null)
            return;
        canvasGroup.Alpha = visible ? 1 : 0;
        canvasGroup.Interactable = visible;
    }
}
