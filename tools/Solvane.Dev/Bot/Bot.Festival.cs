/*
 * Plays the running festival one step per call. PlayFestival picks the step from the festival's
 * state: it joins, hands a finished or affordable task to FestivalTask, or closes the festival and
 * opens its prize box. Each step goes through OpenFestival first and returns a sentence on what
 * was done, or null when nothing was. FestivalTally later reads those sentences back, so the
 * public text constants serve as the format shared by the bot and the tally.
 */
namespace Solvane.Dev;

public static partial class Bot
{
    public const string JoinedFestival = "joined the festival";
    public const string CollectedFestivalTask = "collected a festival task";
    public const string DonatedToFestival = "donated to a festival task";
    /// <summary>
    /// The place must follow as the last thing in the sentence, since FestivalTally parses
    /// everything after this text as a number.
    /// </summary>
    public const string FinishedFestival = "finished the festival at place ";
    /// <summary>
    /// Begins with a space because FestivalTally finds the count between this text and the space
    /// before it.
    /// </summary>
    public const string MilestonesReached = " milestones reached";

    /// <summary>What the bot keeps of an item beyond a donation, for its own clients.</summary>
    const int DonationReserve = 3;

    const double FestivalPatience = 10;

    static GlobalEventController Festival => GlobalEventController.Instance;

    /// <summary>Starts the running festival, collects its finished tasks, donates what it can spare and opens the prize.</summary>
    static string? PlayFestival()
    {
        var festival = Festival;
        if (
            Me.actualLevel < GlobalEventController.UNLOCK_LEVEL
            || !festival.GlobalEventInitialized
            || festival.IsWaitingForTemplate
            || festival.CurrentGlobalEvent is not { IsHidden: false } running
        )
            return null;
        switch (festival.CurrentState)
        {
            case GlobalEventStateType.ReadyToStart:
                if (!OpenFestival())
                    return null;
                Player.Until("Event button", 5);
                Player.Click("Event button");
                Player.Until(() => festival.CurrentState == GlobalEventStateType.Active, "the festival's start", 5);
                Used("festival");
                return JoinedFestival;
            case GlobalEventStateType.Completed:
                if (!OpenFestival())
                    return null;
                // The wait also ends when the popup closes by itself; then there is no ranking to
                // confirm and the step counts as not done.
                Player.Until(
                    () =>
                        GlobalEventsInitializer.Current?.worlMapController.Data?.buttonAction is not null
                        || !UIManager.IsPanelShown(UiPanel.GlobalEventPopup),
                    "the festival's final ranking",
                    FestivalPatience
                );
                if (!UIManager.IsPanelShown(UiPanel.GlobalEventPopup))
                    return null;
                // Read while the ranking is still up, before the button is pressed; a player
                // without an entry gets the default place.
                var place = festival.LeaderboardAPI.leaderboardModel.mePlayer?.place
                    ?? GlobalEventsInitializer.DEFAULT_PLACE;
                Player.Click("Event button");
                // A prize box need not appear: without one the festival is still reported as
                // finished.
                if (Player.TryUntil(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), 3))
                    OpenBox();
                return FinishedFestival + place;
            case GlobalEventStateType.Active:
                return FestivalTask(running);
            default:
                return null;
        }
    }

    static string? FestivalTask(GlobalEvent running)
    {
        // Takes the first slot that can be settled now. A donation with a goal of 5 needs 8 in
        // storage, so that 3 stay for clients; another task must be completed. An empty slot
        // matches neither, and -1 means there is none.
        var slot = Array.FindIndex(running.Tasks, task =>
            task is GlobalEventTaskDonate { item: { } item } donation
                ? Me.GetItemCount(item) >= donation.Goal + DonationReserve
                : task is GlobalEventTask { IsCompleted: true }
        );
        if (slot < 0 || !OpenFestival())
            return null;
        var reachedBefore = running.Milestones.Count(milestone => milestone.IsCollected);
        var donation = running.Tasks[slot] is GlobalEventTaskDonate;
        // Slots count from 0 but the popup's names from 1, so slot 0 is "Task 1".
        var unit = $"Task {slot + 1}";
        if (donation)
        {
            Player.Until($"{unit}/Donate", 5);
            Player.Click($"{unit}/Donate");
            Player.Until(Game.Term("DONATE"), 5);
            Player.Click(Game.Term("DONATE"));
        }
        else
        {
            Player.Until($"{unit}/Collect", 5);
            Player.Click($"{unit}/Collect");
        }
        // Settling a task empties its slot, or the whole event is replaced or gone; either one
        // ends the wait.
        Player.Until(
            () => running.Tasks[slot] is null || Festival.CurrentGlobalEvent != running,
            "the collected task",
            5
        );
        Used("festival");
        // The subtraction binds before the ??, so an event that is gone gives 0. With 2 collected
        // before and 3 now, the sentence ends in ", 1 milestones reached".
        var reached =
            Festival.CurrentGlobalEvent?.Milestones.Count(milestone => milestone.IsCollected) - reachedBefore ?? 0;
        return (donation ? DonatedToFestival : CollectedFestivalTask)
            + (reached > 0 ? $", {reached}{MilestonesReached}" : "");
    }

    /// <summary>
    /// Returns at once when the popup is already open. Otherwise it presses the event button if
    /// that can be located, else taps the pavilion, and reports whether the popup came up in time.
    /// </summary>
    static bool OpenFestival()
    {
        if (UIManager.IsPanelShown(UiPanel.GlobalEventPopup))
            return true;
        if (Targets.Locate("Event", out _) is not null)
            Player.Click("Event");
        else if (Scenes.Find<GlobalEventBuilding>() is { } pavilion)
            TapPlace(pavilion);
        return Player.TryUntil(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), 5);
    }
}

/// <summary>What the bot did at the festivals of one game: those it joined, the milestones and its places at the end.</summary>
public sealed class FestivalTally
{
    int joined,
        milestones;
    readonly List<int> places = [];

    public void Note(BotStep step)
    {
        if (step.Did.StartsWith(Bot.JoinedFestival, StringComparison.Ordinal))
            joined++;
        if (step.Did.StartsWith(Bot.FinishedFestival, StringComparison.Ordinal))
            places.Add(
                int.Parse(step.Did[Bot.FinishedFestival.Length..], System.Globalization.CultureInfo.InvariantCulture)
            );
        // In "collected a festival task, 2 milestones reached" this is the index of the space
        // after the 2; the search back from there finds the space before it, and the slice between
        // is "2".
        var reached = step.Did.IndexOf(Bot.MilestonesReached, StringComparison.Ordinal);
        if (reached > 0)
            milestones += int.Parse(
                step.Did[(step.Did.LastIndexOf(' ', reached - 1) + 1)..reached],
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    public string Table() =>
        $"Festivals: {joined} joined, {milestones} milestones reached, places at the end [{string.Join(", ", places)}]";
}
