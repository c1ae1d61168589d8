/*
 * Keeps the animator flag and the puffs in step with production. AddToMap finds the animator and
 * emitter and sets the first look; later changes go through SetAnimationWorkingTrigger. One
 * routine handle, _playStopZZZSleepIdleRoutine, holds the pending puffs, and it is stopped before
 * a new wait starts.
 */
namespace Solvane;

// The working look, the sleeping puffs of an idle machine, and its bounce.
public sealed partial class ItemProductionMachine
{
    Animator? machineAnim;
    ParticleEmitter? _zzzSleep;
    Routine? _playStopZZZSleepIdleRoutine;
    readonly Bounce bounce = new();

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        if (Visual?.Get<Animator>() is { } animator)
        {
            machineAnim = animator;
            _zzzSleep = ItemProductionMachineTemplate.Puffs(Visual!);
            if (actualItemProductionTime > 0)
                SetAnimationWorkingTrigger(true, 0, true);
            else
                SetAnimationWorkingTrigger(false, ZzzIdleTime, st == State.working);
        }
        RefreshMasteryView(false);
    }

    public override void SetAnchored(bool value)
    {
        base.SetAnchored(value);
        // Loops over a copy, so the client list may change while Notify runs.
        foreach (var client in BaseClientAI.clients.ToList())
            client.Notify(value ? 4 : 3, GetActualSceneObject() == null);
    }

    /// <summary>
    /// Cancels pending puffs in each case. Idle with puffsAllowed false starts no new wait and
    /// leaves the emitter as it is.
    /// </summary>
    public void SetAnimationWorkingTrigger(bool working, float delay, bool puffsAllowed)
    {
        machineAnim?.SetBool(WORKING_TRIGGER, working);
        StopZzzRoutine();
        if (working)
            _zzzSleep?.Particles.Emits = false;
        else if (puffsAllowed)
            _playStopZZZSleepIdleRoutine = StartRoutine(StartZzz(delay));
    }

    public void EnableParticlesZZZ(float delay)
    {
        StopZzzRoutine();
        if (_zzzSleep != null && st == State.working && actualItem == null)
            _playStopZZZSleepIdleRoutine = StartRoutine(StartZzz(delay));
    }

    public void BounceMachineObject(bool isBuilding) =>
        bounce.Play(isBuilding ? Visual : machineAnim?.Owner ?? Visual, Bounce.Full);

    void StopZzz()
    {
        StopZzzRoutine();
        _zzzSleep?.Particles.Emits = false;
    }

    void StopZzzRoutine()
    {
        _playStopZZZSleepIdleRoutine?.Stop();
        _playStopZZZSleepIdleRoutine = null;
    }

    /// <summary>
    /// With a delay of 10, an item collected after 4 seconds gives puffs at 10; one collected after
    /// 25 holds them back until then. Clearing the handle marks that nothing is pending.
    /// </summary>
    IEnumerator StartZzz(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // A finished item waiting on the machine is its sign; the puffs would be drawn over it.
        while (collectables.Count > 0)
            yield return null;
        _zzzSleep?.Particles.Emits = true;
        _playStopZZZSleepIdleRoutine = null;
    }
}
