/*
 * Fills the leaderboard tab and explains the reward of each place. GetLeaderboardData requests the
 * ranking and passes it to InitializeLeaderBoardViewData, which rebuilds the list and then the
 * player's own row. Both kinds of row come from the same Row helper, which looks up the reward box
 * for the place and hooks up its tooltip.
 */
namespace Solvane;

// The leaderboard tab and the rewards of each place.
public sealed partial class GlobalEventsInitializer
{
    /// <summary>
    /// Doesn't force a fetch, unlike the final ranking at the end of an event. On failure the error
    /// is only logged, and the rows already shown stay.
    /// </summary>
    public void GetLeaderboardData() =>
        Events.LeaderboardAPI.GetLeaderboardData(
            Events.CurrentGlobalEvent,
            InitializeLeaderBoardViewData,
            error => Log.Warning("Failure leaderboard get: " + error.Message),
            forceFetch: false
        );

    public void InitializeLeaderBoardViewData(GlobalEventLeaderboardAPI.LeaderboardModel model)
    {
        // The answer arrives later, and by then there may be no current event to take rewards and
        // progress from.
        if (Events.CurrentGlobalEvent is null)
            return;
        var list = leaderBoardController.GetGlobalEventsLeaderBoardScrollManager();
        // The list is cleared before it is filled, so a second answer replaces the rows instead of
        // adding to them.
        list.ClearScroll();
        foreach (var entry in model.topPlayers)
        {
            var record = Row(entry.place, entry.userModel.Level, entry.userModel.Name, entry.leaderboardModel.amount);
            record.saveID = entry.leaderboardModel.SaveID;
            record.isPlayer = record.saveID == CognitoEntry.saveID;
            record.tokenSprite = cachedToken;
            var saveID = record.saveID;
            // The event screen is closed before the visit starts.
            record.visitUserClick = () =>
            {
                Exit();
                VisitingController.Visit(saveID, false);
            };
            var row = list.AddView(record);
            var view = row.GetPopupUI();
            // The player's own row offers no visit: the player is at home already, and a visit to oneself is none.
            if (record.isPlayer)
            {
                view.SetEnableVisitUserPopup(false);
                continue;
            }
            // The other rows' popups are closed first, so at most one is open. This row is spared,
            // which lets the toggle close its popup on a second click.
            record.onItemClick = () =>
            {
                HideAllVisitingPopup(list, view);
                view.ToggleVisitUserPopup();
            };
            view.SetItemClickButton(record.onItemClick);
        }
        // A player missing from the ranking gets DEFAULT_PLACE.
        var place = model.mePlayer?.place ?? DEFAULT_PLACE;
        // The own row takes level, name and tokens from the local game and only the place from the
        // ranking, so it can be filled even for a player who is not among the top players.
        var own = Row(place, GameState.Instance.actualLevel, GameState.Instance.SolvaneName, Events.CurrentProgress);
        own.isPlayer = true;
        own.saveID = CognitoEntry.saveID;
        new LeaderBoardScoreUnitViewStrategy().SetView(own, leaderBoardController.PlayerUnit);
        leaderBoardController.PlayerUnit.SetEnableVisitUserPopup(false);
        Events.UpdatePlayerPosition(place);
    }

    /// <summary>
    /// A place without a reward box gets the purple present picture. The tooltip is built when the
    /// picture is pressed, not when the row is made.
    /// </summary>
    LeaderBoardScoreUnitData Row(int place, int level, string name, int amount)
    {
        var box = Events.GetEventBoxModelReward(place, isDataForTooltip: false);
        return new LeaderBoardScoreUnitData
        {
            userPlace = place,
            userLevel = level,
            userName = name,
            userTicketAmount = amount,
            userPlaceSprite = leaderBoardController.GetPlayerPlaceSprites(place),
            presentSprite = leaderBoardController.GetPlayerPresentSprites(
                box?.GetBoxType() ?? BoxAssetsDatabase.BoxAssetsType.GlobalEventPurple
            ),
            OnPointerDownRewardsTooltip = () => ToolTipController.Instance.ShowToolTip(GetTooltipDataByPlace(place)),
        };
    }

    /// <summary>
    /// Passing null for keep closes the popups of all rows.
    /// </summary>
    public static void HideAllVisitingPopup(GlobalEventsLeaderBoardScrollManager list, LeaderBoardScoreUnitUI? keep)
    {
        foreach (var row in list.GetViews())
            if (row.GetPopupUI() is { } view && view != keep)
                view.SetEnableVisitUserPopup(false);
    }

    /// <summary>Tickets and the summed service cards, whose pictures fill their cells, are drawn a little smaller.</summary>
    static readonly Vector2 SmallRewardScale = new(0.85f, 0.85f);

    /// <summary>The rewards of a place as a tooltip: each reward with its amount, service cards summed into one.</summary>
    public ToolTipData? GetTooltipDataByPlace(int place)
    {
        // A place without a reward box has no tooltip, so the result is null.
        if (Events.GetEventBoxModelReward(place, isDataForTooltip: true) is not { } box)
            return null;
        var data = new ToolTipData
        {
            toolTipType = ToolTipType.GeRewardsDescription,
            ToolTipTitleKey = GE_TOOLTIP_TITLE,
        };
        // Cards are added up here and become one entry after the loop: rewards of 2 and 3 cards
        // give a single entry of 5, placed last whatever their order in the box. The separate flag
        // records that a card was seen, so the entry doesn't depend on the sum.
        var cards = 0;
        var anyCard = false;
        foreach (var reward in box.Rewards)
        {
            if (reward.rewardType == GiftRewardType.ServiceCard)
            {
                cards += reward.amount;
                anyCard = true;
            }
            else
                data.geRewardsToolTipItemData.Add(
                    new()
                    {
                        iconSprite = reward.GetSprite(),
                        amount = reward.amount,
                        scale = reward.rewardType == GiftRewardType.Ticket ? SmallRewardScale : Vector2.One,
                    }
                );
        }
        if (anyCard)
            data.geRewardsToolTipItemData.Add(
                new()
                {
                    iconSprite = ResourcesHolder.val.randomServiceCardIcon,
                    amount = cards,
                    scale = SmallRewardScale,
                }
            );
        return data;
    }
}
