/*
 * Lists the working treatment rooms that hold collectables and points the camera at the head of
 * the list until the list is empty. StartCounting leads to ShowDelayedIndicator, which fills
 * treatmentRooms; each CollectableCollected event then drops the matching room, and TestCompletion
 * either aims at the next one or ends the step.
 */
namespace Solvane;

/// <summary>Every working treatment room holding rewards is visited in turn until each has been collected from.</summary>
public sealed class CollectAllRewardsFromTreatmentsStep : DelayedArrowTutorialStep
{
    public readonly List<TreatmentRoom> treatmentRooms = [];

    protected override float GetArrowDelay() => 0.1f;

    protected override void SubscribeToCompleteNotification() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        StoryNotificationCenter.Instance.story.InvokeUpdate();
        treatmentRooms.Clear();
        treatmentRooms.AddRange(
            Scenes
                .FindAll<TreatmentRoom>()
                .Where(room => room.GetState() == RotatableObject.State.working && room.collectables.Count > 0)
        );
        TestCompletion();
        Listen(NotificationCenter.Instance.CollectableCollected, OnCollected);
    }

    void OnCollected(CollectableCollectedEventArgs args)
    {
        // Rooms are matched by Tag: with A, B, C listed, a collect from B gives index 1 and leaves
        // A, C. No match gives -1 and removes nothing.
        if (
            args.rObj is { } collected
            && treatmentRooms.FindIndex(room => room.Tag == collected.Tag) is >= 0 and var at
        )
            treatmentRooms.RemoveAt(at);
        TestCompletion();
    }

    void TestCompletion()
    {
        if (treatmentRooms.Count == 0)
        {
            set.SetNextStep();
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        }
        else
            Overlay?.TargetCamera(treatmentRooms[0], stepInfo);
    }
}
