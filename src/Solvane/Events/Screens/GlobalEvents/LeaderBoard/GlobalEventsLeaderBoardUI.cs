/*
 * Holds the list, the player's own row and the sprite tables of the leaderboard, and turns a place
 * or a box type into an index of those tables, so the order of both arrays matters.
 */
namespace Solvane;

/// <summary>The leaderboard tab: the best contributors of the instance, and the player's own row under them.</summary>
public sealed class GlobalEventsLeaderBoardUI : Component
{
    public GlobalEventsLeaderBoardScrollManager globalEventsLeaderBoardScrollManager = null!;
    public Sprite[] _playerPlaceSprites = [];
    public Sprite[] _playerPresentSprites = [];
    public LeaderBoardScoreUnitUI playerUnit = null!;
    public Image tokenImg = null!;

    /// <summary>
    /// Places count from 1, so place 3 reads index 2. Places such as 0 or 4 give null, and a row
    /// without a badge writes its number instead.
    /// </summary>
    public Sprite? GetPlayerPlaceSprites(int place) => place is >= 1 and <= 3 ? _playerPlaceSprites[place - 1] : null;

    /// <summary>
    /// The array needs five entries in this order, because a type not named here falls to index 4.
    /// </summary>
    public Sprite GetPlayerPresentSprites(BoxAssetsDatabase.BoxAssetsType type) =>
        _playerPresentSprites[
            type switch
            {
                BoxAssetsDatabase.BoxAssetsType.GlobalEventGold => 0,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventSilver => 1,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventBronze => 2,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventPurple => 3,
                _ => 4,
            }
        ];

    public void SetPlayerToken(Sprite? sprite) => tokenImg.Sprite = sprite ?? ResourcesHolder.val.TokenSprite;

    public GlobalEventsLeaderBoardScrollManager GetGlobalEventsLeaderBoardScrollManager() =>
        globalEventsLeaderBoardScrollManager;

    public LeaderBoardScoreUnitUI PlayerUnit => playerUnit;
}
