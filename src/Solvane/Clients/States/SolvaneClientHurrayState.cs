/*
 * Plays a cheer with sounds and particles, then sends the client on. Each effect is drawn at
 * random from its list and started by a delayed routine, while another routine watches the
 * animation and sends FinishedWaiting when it is over. A client without a room then goes home, and
 * one with a room returns to bed. The routines are kept in one list so that leaving the state
 * stops those still pending.
 */
namespace Solvane;

/// <summary>The client cheers after a treatment, then goes home or back to bed.</summary>
public class SolvaneClientHurrayState(BaseRoomClientAI parent, Vector2i? appearOn = null)
    : SolvaneClientMainState(parent)
{
    const float ShortestCheer = 1;
    const float DefaultSwitchDelay = 0.1f;

    readonly List<Routine> routines = [];
    /// <summary>
    /// Tells this state's own FinishedWaiting from one sent while the cheer is still running, which
    /// is ignored.
    /// </summary>
    bool _hasAnimationEnded;

    public override void OnEnter()
    {
        base.OnEnter();
        if (parent.room == null)
            parent.Body.ChangeToOriginalLook();
        else
            parent.Body.ChangeToPajama();
        if (appearOn is { } cell)
            parent.TeleportTo(cell);
        parent.Stand();

        var kind = parent.room == null ? HurrayClientType.LobbyClient : HurrayClientType.RelaxClient;
        var hurray = ResourcesHolder.val.stateAnimationController.GetHurrayForCient(kind, Info.Sex);
        if (hurray == null)
            parent.anim.Play(AnimHash.HurrayAnim);
        else
            StartEffects(hurray);
        routines.Add(parent.StartRoutine(WaitForAnimation(hurray?.switchAIStateDelay ?? DefaultSwitchDelay)));
        NotificationCenter.Instance.ServiceEneded.Raise(new(Info));
    }

    public override void OnExit()
    {
        routines.ForEach(parent.StopRoutine);
        routines.Clear();
        base.OnExit();
    }

    public override string SaveToString() => "HA";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        if (notification != StateNotifications.FinishedWaiting || !_hasAnimationEnded)
            return;
        if (parent.room == null)
            parent.GoHome();
        else
            parent.SetState(new SolvaneClientInBedState(parent));
    }

    void StartEffects(AnimationsAIState hurray)
    {
        PlayOneOf(hurray.anims, hurray.anim_delay, Cheer);
        PlayOneOf(hurray.clientSoundID, hurray.clientSound_delay, PlaySound);
        PlayOneOf(hurray.sfxID, hurray.sfx_delay, PlaySound);
        PlayOneOf(hurray.particles, hurray.particles_delay, GenerateAfterHealingParticles);

        static void PlaySound(int index) => SoundsController.Instance.PlaySoundByIndex(index);
    }

    void PlayOneOf<T>(IReadOnlyList<T> options, float delay, Action<T> play)
    {
        // An empty list means no effect of that kind. The choice is drawn when the delay has
        // passed, not when the routine is started.
        if (options.Count > 0)
            routines.Add(parent.CallAfter(delay, () => play(options[Rng.Cosmetic.Next(options.Count)])));
    }

    void Cheer(ClientMotion motion)
    {
        ClientTemplate.SetMotion(parent.anim, AnimHash.HurrayAnim, motion);
        parent.anim.Play(AnimHash.HurrayAnim);
    }

    void GenerateAfterHealingParticles(StateParticles effect)
    {
        var particles = ClientEffects.Create(effect.particle);
        particles.LocalPosition = effect.offset;
        // Once spawned, the particles run for their own duration; leaving the state stops only
        // those not yet spawned.
        particles.Spawn(parent.Owner).Destroy(effect.duration);
    }

    IEnumerator WaitForAnimation(float switchDelay)
    {
        // Without this wait, a cheer that starts after a delay would not be playing at the first
        // check, and the state would end at once. With the default delay of 0.1, checks come at
        // 1.0, 1.1, 1.2 seconds and so on, so a cheer that ends at 1.25 is noticed at about 1.3.
        yield return Wait.Seconds(ShortestCheer);
        while (parent.anim.IsIn(AnimHash.HurrayAnim))
            yield return Wait.Seconds(switchDelay);
        // Has to come before the notice, as OnNotified reads it.
        _hasAnimationEnded = true;
        parent.Notify(StateNotifications.FinishedWaiting);
    }
}
