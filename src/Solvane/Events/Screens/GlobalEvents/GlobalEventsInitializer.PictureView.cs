/*
 * Fills the full-screen picture view for an event that can be started, for the time between events
 * and for an event that has ended. Each case builds a data object with a view strategy, texts and
 * a button action and hands it to ShowWorldMap. Pictures and the ranking arrive later, and their
 * callbacks change that same object and draw it again. At the end of an event, the button both
 * hands over the reward and finishes the event.
 */
namespace Solvane;

// The picture view: before the start, between events and at the end.
public sealed partial class GlobalEventsInitializer
{
    void InitializeStartWorldMapViewData()
    {
        var data = new GlobalEventsWorldMapData
        {
            viewStrategy = new GlobalEventsWorldMap_StartViewStrategy(),
            viewType = WorldMap.started,
            buttonKey = CONTINUE_LOC_KEY,
            upperTextKey = Events.CurrentEventTitle,
            lowerTextKey = Events.CurrentEventDesc,
            buttonAction = () =>
            {
                // The event is started before Open is called, so the screen opens on the new
                // state.
                Events.StartEvent();
                Open();
                new GeLaunchAction().SendEvents();
            },
        };
        ShowBackground(data);
    }

    /// <summary>
    /// Shows the view at once with the fallback picture and swaps in the event's own when it has
    /// loaded. Without an address the fallback stays and there is no loading icon.
    /// </summary>
    void ShowBackground(GlobalEventsWorldMapData data)
    {
        var address = Events.GetGlobalEventImageURL(GlobalEventImageUrl.Background);
        data.backgroundImage = fallbackBackground;
        data.loadingIconActive = address != "";
        ShowWorldMap(data);
        if (address == "")
            return;
        LoadPicture(GlobalEventImageUrl.Background, fallbackBackground, sprite =>
        {
            data.backgroundImage = sprite;
            // The strategy is checked when the picture arrives, because the ranking may have
            // replaced it on the same object by then. While the view still waits for the ranking
            // the icon stays on; otherwise it goes off.
            data.loadingIconActive = data.viewStrategy is GlobalEventsWorldMap_WaitForSynchroViewStrategy;
            // Another view may have been opened during the download, so only a view that still
            // shows this object is redrawn.
            if (worlMapController.Data == data)
                worlMapController.Redraw();
        });
    }

    void InitializeInactiveWorldMapViewData()
    {
        var next = Events.NextEventStartTime;
        // The start time is in seconds since the Unix epoch, and 0 or less means that none is
        // known, which gives the text without a day. For example, 86400 would be shown as Friday,
        // midnight.
        var text =
            next > 0
                ? Localization.Format(
                    GE_NEXT_EVENT_TIME_LOC_KEY,
                    DateTime.UnixEpoch.AddSeconds(next).ToString("dddd", Localization.Culture),
                    DateTime.UnixEpoch.AddSeconds(next).ToString("t", Localization.Culture)
                )
                : Localization.Get(GE_NEXT_EVENT_LOC_KEY);
        ShowWorldMap(
            new GlobalEventsWorldMapData
            {
                viewStrategy = new GlobalEventsWorldMap_InactiveViewStrategy(),
                viewType = WorldMap.inactive,
                buttonKey = OK_LOC_KEY,
                buttonAction = Exit,
                backgroundImage = inactiveBackground,
                centerTextKey = text,
            }
        );
    }

    /// <summary>Waits for the final ranking, then offers the box of the player's place.</summary>
    void GetEventFinishedData()
    {
        // There is no button action yet; RefreshEventFinishedViewData supplies it once the place
        // is known.
        var data = new GlobalEventsWorldMapData
        {
            viewStrategy = new GlobalEventsWorldMap_WaitForSynchroViewStrategy(),
            buttonKey = CONTINUE_LOC_KEY,
            loadingIconActive = true,
        };
        ShowBackground(data);
        // ShowBackground switches the icon off when the event has no background address, but the
        // ranking is still awaited, so it is switched on again and redrawn.
        data.loadingIconActive = true;
        worlMapController.Redraw();
        // A forced fetch is used here because the place decides the reward.
        Events.LeaderboardAPI.GetLeaderboardData(
            Events.CurrentGlobalEvent,
            model => RefreshEventFinishedViewData(data, model),
            error =>
            {
                // The reward waits for the next opening: the event stays completed.
                Log.Warning("Failure leaderboard get: " + error.Message);
                Exit();
            },
            forceFetch: true
        );
    }

    /// <summary>
    /// Works on the object that the wait screen already shows, so a background picture that has
    /// loaded is kept.
    /// </summary>
    void RefreshEventFinishedViewData(GlobalEventsWorldMapData data, GlobalEventLeaderboardAPI.LeaderboardModel model)
    {
        // A player without a place, or with place 0, is treated as holding the last place of the
        // leaderboard when the reward is looked up.
        var place = model.mePlayer is { place: > 0 } me ? me.place : GlobalEventLeaderboardAPI.LEADERBOARD_LIMIT;
        if (_dev_testCollect)
            place = _dev_testPlayerPlace;
        var box = Events.GetEventBoxModelReward(place, isDataForTooltip: false);
        data.loadingIconActive = false;
        // Only the first three places get the collect view with badges. Place 7 with a box sees
        // the finish view, yet its button still opens the box.
        if (box is not null && place <= 3)
        {
            data.viewStrategy = new GlobalEventsWorldMap_CollectViewStrategy();
            data.viewType = WorldMap.collect;
            data.positionBadge = leaderBoardController.GetPlayerPlaceSprites(place);
            data.rewardBadge = leaderBoardController.GetPlayerPresentSprites(box.GetBoxType());
        }
        else
        {
            data.viewStrategy = new GlobalEventsWorldMap_FinishEventViewStrategy();
            data.viewType = WorldMap.finished;
            // A player who earned no token is not thanked for taking part: the band is the one for everyone.
            data.centerTextKey = Localization.Get(
                Events.CurrentProgress > 0 ? GE_EVENT_OVER_LOC_KEY : GE_EVENT_OVER_NOT_JOINED_LOC_KEY
            );
        }
        data.buttonKey = CONTINUE_LOC_KEY;
        // Both actions finish the event, so it stays completed until the button is pressed. The
        // box was fetched beforehand and is held by the action, so opening it needs no further
        // lookup.
        data.buttonAction = box is not null
            ? () =>
            {
                Exit();
                UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, false, null);
                UIManager.Show(UiPanel.OpenBoxPopupNew);
                Events.FinishGlobalEvent();
            }
            : () =>
            {
                Events.FinishGlobalEvent();
                Exit();
            };
        // Strategy, texts and button have all changed, so the view is shown anew instead of only
        // redrawn.
        ShowWorldMap(data);
    }
}
