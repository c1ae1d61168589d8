/*
 * Gives the player two ways to the wheel: a HUD button and a model on the island, both of which
 * end in WheelOfFortunePopupInitializer.OpenScreen. The button works out its visibility when it is
 * created and again on each level or tutorial-step notification, while its badge is polled on
 * every update. The island wheel checks the unlock level only when it is tapped, and answers with
 * a message if the level is too low.
 */
namespace Solvane;

/// <summary>The HUD's wheel button, with a badge while a free spin waits.</summary>
public class WheelOfFortuneButtonUI : Component
{
    public SceneObject? FreeBadge;
    public SceneObject? ParticlesWrapper;
    bool listening;

    ButtonUI? Button => Owner.Get<ButtonUI>();

    protected override void OnCreated()
    {
        // A badge assigned beforehand is kept; one is built only when none was given.
        if (FreeBadge is null)
        {
            Widgets.Badge(out var badge).Spawn(Owner);
            FreeBadge = badge;
        }
        UpdateButtonState();
        // Dropping any earlier subscription first keeps a repeated creation from registering the
        // handlers twice.
        StopListening();
        NotificationCenter.Instance.LevelReachedAndClosed.Notification += OnLevel;
        // The tutorial loads after the HUD is built, and its steps decide when the button may show.
        BaseTutorialSet.onStepSet += UpdateButtonState;
        listening = true;
    }

    protected override void OnDestroyed() => StopListening();

    void StopListening()
    {
        // The flag makes this harmless before the first subscription and on a second call.
        if (!listening)
            return;
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevel;
        BaseTutorialSet.onStepSet -= UpdateButtonState;
        listening = false;
    }

    void OnLevel(LevelReachedAndClosedEventArgs _) => UpdateButtonState();

    public void UpdateState() => UpdateButtonState();

    public void UpdateButtonState()
    {
        var state = GameState.Current;
        // All four conditions must hold; without a game state the button stays hidden, and the
        // null test has to come first because the level is read from that state.
        var shown =
            state is not null
            && state.actualLevel >= WheelOfFortuneConfig.Values.UnlockLevel
            && !VisitingController.IsVisiting
            && TutorialConditions_QRN.IsFulfilled(new ShowWOFButtonTutorialCondition());
        Owner.SetActive(shown);
        if (shown)
            Button?.SetOnClickAction(WheelOfFortunePopupInitializer.OpenScreen);
    }

    /// <summary>
    /// Availability can change as time passes without any notification, so it is read on each
    /// update; with no synchronizer the badge is off.
    /// </summary>
    protected override void OnUpdate() =>
        SetFreeBadgeActive(WheelOfFortuneSynchronizer.Instance is { } wheel && wheel.FreeSpinAvailable());

    public void SetFreeBadgeActive(bool active)
    {
        FreeBadge?.SetActive(active);
        ParticlesWrapper?.SetActive(active);
    }
}

/// <summary>The wheel of fortune on the island: a tap opens it from its level on.</summary>
public sealed class WheelOfFortune : SuperObject
{
    public const string UNLOCK_AT_LEVEL = "UNLOCKS_AT_LEVEL";

    public override void OnClick()
    {
        if (visitingMode)
            return;
        var level = WheelOfFortuneConfig.Values.UnlockLevel;
        if (GameState.Instance.actualLevel >= level)
        {
            SoundsController.Instance.PlayButtonClick2();
            WheelOfFortunePopupInitializer.OpenScreen();
        }
        else
            MessageController.Instance.ShowMessage(Localization.Format(UNLOCK_AT_LEVEL, level));
    }

    /// <summary>
    /// The object is only switched off, not destroyed.
    /// </summary>
    public override void IsoDestroy() => Owner.SetActive(false);

    /// <summary>Stands on its plot with its model and answers taps.</summary>
    public static SceneObject Build()
    {
        var plot = Island.Places.Plot("wheel");
        var root = new SceneObject("wheel") { LocalPosition = plot.Centre };
        var wheel = root.Add<WheelOfFortune>();
        // The box is 3 high and centred at 1.5, so its underside rests on the plot's ground level.
        root.Add(new BoxCollider { Size = new(plot.width, 3, plot.height), Center = new(0, 1.5f, 0) });
        root.Add(new WorldTap { Tapped = wheel.Clicked });
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(root, PeakScale: 1.04f)] });
        root.Add<ModelRenderer>().Show("wheel");
        return root;
    }
}
