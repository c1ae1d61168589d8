/*
 * Lays coin piles on the station and empties them in a timed routine that HandleCollecting starts.
 * The routine takes one pile per interval and sums the amounts, removes what is left, and only
 * then reports the sum to the story, updates the extra gift and sends the action's events.
 */
namespace Solvane;

// The coin piles: laid on the station, collected one after another, and counted for the story.
public partial class ResourceSpawnerDecoration
{
    const float PileInterval = 0.15f;

    /// <summary>Tops the piles up to the station's number.</summary>
    public void CreateCollectables()
    {
        // Starts from the piles already there: with 2 laid and a maximum of 5, it adds 3.
        for (int pile = collectables.Count; pile < DecorationInfo.maxCollectables; pile++)
            AddCollectable(
                new CollectableData(
                    CollectableData.CollectableType.Coin,
                    DecorationInfo.collectablesSpawn,
                    EconomySource.ResourceSpawnerDecortion
                )
            );
    }

    public void HandleCollecting() => StartRoutine(CollectCollectableRoutine());

    public IEnumerator CollectCollectableRoutine()
    {
        SoundsController.Instance.PlayReward();
        int total = 0;
        var action = new CollectCollectableAction(CoreActionType.income_collect, EconomySource.income_collect, Tag);
        action.AddResourceFlow(new CoinFlow(DecorationInfo.maxCollectables, TransactionVector.IN));
        // Runs a fixed number of passes, and a pass without a pile still waits, so a maximum of 5
        // takes about 0.75 seconds.
        for (int pile = 0; pile < DecorationInfo.maxCollectables; pile++)
        {
            if (collectables.Count > 0)
            {
                // The amount is read before CollectCollectable takes the pile.
                total += collectables[0].data.Amount;
                CollectCollectable();
            }
            yield return Wait.Seconds(PileInterval);
        }

        // Loops over a copy so that the list can change meanwhile; these amounts are not added to
        // the total.
        foreach (var left in collectables.ToList())
            RemoveCollectable(left);
        NotifyStoryBackend(total);
        GameState.Instance.UpdateExtraGiftFromIncome(DecorationInfo.bonusSpawnPercentage, Centre);
        action.SendEvents();
    }

    /// <summary>Quests count the coins that income stations earn, for this station and for any station.</summary>
    public void NotifyStoryBackend(int amount)
    {
        // Three action pairs for two station tags make six events, each carrying the full amount:
        // 30 coins send six events of 30.
        var story = StoryNotificationCenter.Instance.currencyActionEvent;
        foreach (
            var (type, subject) in (ReadOnlySpan<(StoryAction.StoryActionType, StoryAction.StoryActionSubject)>)
                [
                    (StoryAction.StoryActionType.EARN, StoryAction.StoryActionSubject.CURRENCY),
                    (StoryAction.StoryActionType.GET, StoryAction.StoryActionSubject.CURRENCY),
                    (StoryAction.StoryActionType.GET, StoryAction.StoryActionSubject.TIP),
                ]
        )
        foreach (var station in (ReadOnlySpan<string>)[Tag, IncomeStationTag])
            story.Invoke(new(type, subject, amount, station));
    }
}
