/*
 * Drives the festival pavilion on the map: its locked or open look, its lamps and what a click
 * does. Initialize sets the unlock level, subscribes to level-ups and event refreshes and draws
 * the first state; from then on the two handlers keep the view current. While the player visits
 * someone else, the lamps stay dark and clicks are ignored.
 */
using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>The festival pavilion: locked until level 9, then it opens the event screen, its lamps lit while an event is on.</summary>
public sealed class GlobalEventBuilding : StaticInteractableObject
{
    /// <summary>The look of the open pavilion with its lamps glowing.</summary>
    const string LitVariant = "lit";

    static GlobalEventController Controller => GlobalEventController.Instance;

    /// <summary>The open pavilion, whose lamps are the event's lights.</summary>
    public SceneObject? LightAnimatorObject => openStateObject;

    public override LockedFeature GetLockedFeatureType() => LockedFeature.globalEvent;

    public int GetGeUnlockLevel() => GlobalEventController.UNLOCK_LEVEL;

    /// <summary>Opens by level alone; there is nothing to build.</summary>
    public override FeatureStatus GetStatus() => GetFeatureStatus();

    public FeatureStatus GetFeatureStatus()
    {
        // During a visit the level is read from the loaded save state instead of the player's own
        // game state. Reaching the unlock level exactly is enough to open the pavilion.
        var level = visitingMode ? SaveLoadController.SaveState.Level : GameState.Instance.actualLevel;
        return level < UNLOCK_LEVEL ? FeatureStatus.locked : FeatureStatus.unlocked;
    }

    public override void Initialize()
    {
        // GetFeatureStatus and the handlers compare against this value, so it is set before the
        // base class initializes and before anything is drawn.
        UNLOCK_LEVEL = GetGeUnlockLevel();
        base.Initialize();
        // Each handler is removed before it is added, so calling Initialize again leaves one
        // subscription and not two.
        GameState.OnLevelUp -= GameState_OnLevelUp;
        GameState.OnLevelUp += GameState_OnLevelUp;
        GlobalEventController.OnGlobalEventRefresh -= GlobalEventController_OnGlobalEventRefresh;
        GlobalEventController.OnGlobalEventRefresh += GlobalEventController_OnGlobalEventRefresh;
        // SetEventLightsOnLoad leaves the lamps as they are when there is no event or during a
        // visit, so they are put out first.
        SetLights(false);
        SetFeatureView(GetFeatureStatus());
        SetEventLightsOnLoad();
    }

    public void SetEventLightsOnLoad()
    {
        // A missing current event counts as not hidden, so the state alone is enough to light the
        // lamps.
        if (Controller.CurrentState != GlobalEventStateType.None && !visitingMode)
            SetLights(!(Controller.CurrentGlobalEvent?.IsHidden ?? false));
    }

    protected override void GameState_OnLevelUp()
    {
        if (GameState.Instance.actualLevel >= UNLOCK_LEVEL)
            SetFeatureView(GetFeatureStatus());
    }

    void GlobalEventController_OnGlobalEventRefresh(GlobalEventStateType state, bool isHidden, bool useDelays)
    {
        if (GameState.Instance.actualLevel < UNLOCK_LEVEL)
        {
            SetFeatureView(FeatureStatus.locked);
            SetLights(false);
            return;
        }
        SetFeatureView(FeatureStatus.unlocked);
        SetLights(state != GlobalEventStateType.None && !isHidden && !visitingMode);
    }

    /// <summary>
    /// Without an open pavilion or a renderer on it this does nothing. The empty variant takes the
    /// glow away again.
    /// </summary>
    void SetLights(bool on)
    {
        if (LightAnimatorObject?.Get<ModelRenderer>() is { } model)
            model.Variant = on ? LitVariant : "";
    }

    /// <summary>
    /// The click is announced even when the pavilion is locked or still loading; only a visit
    /// suppresses it. After that, the level check comes before the template check, so a locked
    /// player sees the unlock popup and not the loading message.
    /// </summary>
    public override void OnClick()
    {
        if (visitingMode)
            return;
        NotificationCenter.Instance.OnClickStaticInteractable.Raise(new(Feature, GetFeatureStatus()));
        if (GameState.Instance.actualLevel < UNLOCK_LEVEL)
            LockedFeaturePopupInitializer.Show(Feature, UNLOCK_LEVEL, additionalData: new(Feature));
        else if (!Controller.GlobalEventInitialized || Controller.IsWaitingForTemplate)
        {
            // The event can't be shown without its template, so the click requests it again and
            // tells the player to wait. This branch plays its own sound and returns, which keeps
            // the sound from playing twice.
            Controller.AskForTemplateAgain();
            MessageController.Instance.ShowMessage(Localization.Get("LOADING"));
            SoundsController.Instance.PlayAddResourceInProdiction();
            return;
        }
        else
            GlobalEventsInitializer.OpenScreen();
        SoundsController.Instance.PlayAddResourceInProdiction();
    }

    /// <summary>
    /// The action does nothing, since the whole effect of a click is in OnClick.
    /// </summary>
    protected override Action? SetOnClickAction() => static () => { };

    public override void IsoDestroy()
    {
        base.IsoDestroy();
        GameState.OnLevelUp -= GameState_OnLevelUp;
        GlobalEventController.OnGlobalEventRefresh -= GlobalEventController_OnGlobalEventRefresh;
    }

    /// <summary>
    /// Removing a handler that is already gone has no effect, so this can also run after
    /// IsoDestroy.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalEventController.OnGlobalEventRefresh -= GlobalEventController_OnGlobalEventRefresh;
    }
}
