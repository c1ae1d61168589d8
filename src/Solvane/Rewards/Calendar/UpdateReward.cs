namespace Solvane;

/// <summary>
/// The diamonds that thank a player for updating the game: offered once, when the resort is first free after a save
/// written by an older build was loaded, and after the day's gift when that is waiting too.
/// </summary>
public static class UpdateReward
{
    public const int Diamonds = 5;

    static bool due;

    /// <summary>The player's own save was loaded; a save from an older build makes the reward due.</summary>
    public static void NoteLoaded(bool fromOlderBuild) => due = fromOlderBuild;

    /// <summary>Called when the resort has loaded at home: opens the popup once the screen is free, if it is due.</summary>
    public static void OfferWhenFree()
    {
        if (due)
            Routines.Run(Offer());
    }

    static IEnumerator Offer()
    {
        yield return Wait.Until(() =>
            CalendarController.IsScreenFree() && CalendarController.Current?.IsPopupWaiting != true
        );
        if (!due || UIManager.Find<UpdateRewardPopupInitializer>(UiPanel.UpdateRewardPopup) is not { } popup)
            yield break;
        due = false;
        popup.Open(Diamonds);
    }
}
