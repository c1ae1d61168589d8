/*
 * Needs no player action: being shown writes an error-level log line, then advances the set.
 */
namespace Solvane;

/// <summary>Passes on at once.</summary>
public sealed class TapOnInGameCharacterStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        Log.Error("Show in game Duravo");
        set.SetNextStep();
    }
}
