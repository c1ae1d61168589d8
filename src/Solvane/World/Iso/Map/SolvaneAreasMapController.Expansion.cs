/*
 * Runs the purchase of land from the first tap to the unwrapping. OnLandPressed picks the step
 * from the bridge, the player's level and the piece's state: it refuses, offers, shows progress or
 * unwraps. BuyExpand takes the coins and gives the piece its countdown record, OnUpdate moves the
 * countdown each frame, SpeedUpExpand ends it for diamonds, and UnwrapExpand hands the land over.
 * One outline and one hover are shared by all pieces, so showing them for one piece takes them
 * from another.
 */
namespace Solvane;

// Buying land: a piece is paid for, counts down, and is unwrapped with a tap.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>The level at which the bridge to the land for sale may be repaired.</summary>
    public const int LAND_EXPAND_LEVEL_UNLOCK = 24;

    const string BridgeTag = "bridge";
    const int TooFewCoinsMessage = 0;
    const float FireworksScale = 2;
    const float BorderSeconds = 1.5f;
    const float ExpRewardDelay = 0.7f;
    static readonly Vector3 ExpandHoverOffset = new(1, 0, 1);

    /// <summary>The tile at the far end of the bridge, to which every bought piece must be connected.</summary>
    public static readonly Vector2i ExpansionRoot = new(89, 83);

    /// <summary>The bridge has been repaired.</summary>
    public bool AreasToBuyAvailable
    {
        get;
        set
        {
            // Signs depend on this value, so they are refreshed on every assignment, after the new
            // value is stored.
            field = value;
            UpdateLandSigns();
        }
    }

    /// <summary>Tiles of Field land bought so far; each makes the next dearer.</summary>
    public int buildedTilesCount;

    Borders? expandBorders;
    Routine? hideBorderRoutine;
    ExpandBuildingHover? expandBuildingHover;

    public List<int>? GetFieldBoughtAreas() => GetGameArea(SolvaneArea.Field)?.BoughtAreas;

    /// <summary>How many pieces count towards the time that the next one takes.</summary>
    public int BoughtAreasCounter =>
        GetFieldBoughtAreas() is { } bought
            ? Math.Clamp(bought.Count - GameState.Instance.fieldAreasUnlockedDuringUpgrade31, 0, bought.Count)
            : 0;

    public UnlockingArea? GetUnlockingArea(int id) => GetUnlockingAreaById(GetGameArea(SolvaneArea.Field), id);

    public static UnlockingArea? GetUnlockingAreaById(GameArea? area, int id) => area?.GetUnlockingById(id);

    /// <summary>
    /// Without a list, the owned Field rectangles are used. If there is no Field area either, a
    /// Field piece counts as unconnected.
    /// </summary>
    public bool HasPathToArea(IMapArea piece, List<RectWallInfo>? available) =>
        SolvaneAreaExpandPathFinder.IsAreaAvailable(
            piece,
            ExpansionRoot,
            available ?? GetGameArea(SolvaneArea.Field)?.AvailableAreas
        );

    protected override void OnUpdate()
    {
        // Countdowns stand still while visiting.
        if (VisitingMode)
            return;
        for (int i = 0; i < areas.Count; i++)
            foreach (var piece in areas.GetAt(i).Value.AreasToBuy)
                piece.OnUpdate(forceEnd: false);
    }

    void EmulateLandTime(float seconds)
    {
        // Pieces that are already ready are left out, so their end is not announced a second time.
        foreach (var piece in areas.Values.SelectMany(area => area.AreasToBuy).Where(IsCountingDown))
        {
            // With 30 seconds left and 45 to make up, the time becomes 0. The forced update then
            // still runs and turns the sign to ready, which an ordinary one would skip.
            piece.SetUnlockingTimeLeft(Math.Max(0, piece.GetUnlockingTimLeft() - seconds));
            piece.OnUpdate(forceEnd: true);
        }
    }

    static bool IsCountingDown(IMapArea piece) =>
        piece.GetState() == SingleRectAreaState.unlocking && piece.GetUnlockingTimLeft() > 0;

    void LevelReached_Notification(LevelReachedAndClosedEventArgs reached)
    {
        // Reaching exactly this level can bring signs out, because UpdateSign hides them below it
        // while the bridge is broken.
        if (!VisitingMode && reached.level == LAND_EXPAND_LEVEL_UNLOCK)
            UpdateLandSigns();
    }

    void UpdateLandSigns()
    {
        foreach (var piece in GetGameArea(SolvaneArea.Field)?.AreasToBuy ?? [])
            piece.UpdateSign(null);
    }

    /// <summary>Passes a tap on what lies beyond the broken bridge to the bridge; false once it is repaired.</summary>
    public bool PassTapToBridge()
    {
        // Also false when there is no bridge waiting to be unlocked, so callers then go on with
        // their own answer.
        if (AreasToBuyAvailable || GetRotatableToUnlock(BridgeTag) is not { } bridge)
            return false;
        bridge.OnClick();
        return true;
    }

    void OnLandPressed(SingleRectArea piece)
    {
        var type = piece.GetExpansionType();
        // While the bridge can take the tap, Field land goes no further, and no click sound is
        // played here.
        if (type == ExpansionType.Field && PassTapToBridge())
            return;

        // The order decides which reason the player hears: with the bridge broken, level 20 gets
        // the level message and level 30 the one about the bridge. Orchard land needs the level or
        // the bridge, not both.
        if (!AreasToBuyAvailable && GameState.Instance.actualLevel < LAND_EXPAND_LEVEL_UNLOCK)
            Refuse(piece, Localization.Format("EXPAND_LAND_UNLOCK", LAND_EXPAND_LEVEL_UNLOCK));
        else if (!AreasToBuyAvailable && type != ExpansionType.Orchard)
            Refuse(piece, Localization.Get("CLEAR_BRIDGE"));
        else if (piece.IsOnSale(null))
            OfferLand(piece);
        else if (IsCountingDown(piece))
        {
            ShowProgress(piece);
            piece.OnTap();
        }
        else if (piece.GetState() == SingleRectAreaState.unlocking)
        {
            UnwrapExpand(piece);
            piece.OnTap();
        }
        else
            Refuse(piece, Localization.Get("FLOAT_EXPAND_INVALID"));
        SoundsController.Instance.PlayButtonClick();
    }

    void Refuse(IMapArea piece, string reason)
    {
        MessageController.Instance.ShowMessage(reason);
        ShowExpandBorder(piece.GetRectPos(), piece.GetRectSize(), hideAfterTimeout: true);
    }

    void OfferLand(SingleRectArea piece)
    {
        UIManager.Show(UiPanel.LandExpansion);
        var popup = UIManager.Get<LandExpansionInitializer>(UiPanel.LandExpansion);
        LookAt(piece);
        piece.OnTap();
        // The price shown is worked out now; BuyExpand works it out again when the player agrees.
        popup.Open([new MissingCoin(AlgorithmHolder.GetExpandCost(piece), "ExpandLand", "")], onBought: () =>
        {
            popup.Close();
            BuyAndShowProgress(piece);
        });
        ShowExpandBorder(piece.GetRectPos(), piece.GetRectSize(), hideAfterTimeout: true);
    }

    void BuyAndShowProgress(SingleRectArea piece)
    {
        // False also covers too few coins. In that case the callback given to Shortfall comes back
        // here after the missing coins are bought.
        if (BuyExpand(piece))
            ShowProgress(piece);
    }

    void ShowProgress(IMapArea piece)
    {
        ShowExpandHover(piece);
        ShowExpandBorder(piece.GetRectPos(), piece.GetRectSize(), hideAfterTimeout: false);
    }

    void LookAt(IMapArea piece) =>
        MainCamera.SmoothMoveToPoint(piece.GetRectMidPos(), 1, restrictSmallCameraMovement: true);

    /// <summary>Pays for a piece and starts its countdown; with too few coins, offers the rest for diamonds.</summary>
    public bool BuyExpand(SingleRectArea piece)
    {
        // Checked again because a purchase can arrive late through a popup's callback, when the
        // piece may already be paid for.
        if (piece.GetState() != SingleRectAreaState.locked_or_ready_to_unlock || !piece.CanBuy(fromTemp: false))
            return false;
        var state = GameState.Instance;
        int cost = AlgorithmHolder.GetExpandCost(piece);
        if (state.coinAmount < cost)
        {
            MessageController.Instance.ShowMessage(TooFewCoinsMessage);
            // Only the gap is offered: a cost of 500 with 320 coins asks for 180. Nothing has been
            // taken from the player yet.
            Shortfall.Offer([new MissingCoin(cost - state.coinAmount, "MapExpansion", "")], onBought: () =>
                BuyAndShowProgress(piece)
            );
            return false;
        }

        // Falls back to the record already in the game area when adding returns none. Loading it
        // sets the piece to unlocking and stores the price that its experience reward is later
        // based on.
        piece.LoadFromString(
            piece.gameArea.AddUnlockingArea(piece.GetID(), cost) ?? piece.gameArea.GetUnlockingById(piece.GetID())
        );
        state.RemoveCoins(cost, EconomySource.ExpandField, true);
        WorldEffects.Spent(cost, ResourcesHolder.val.coinSprite, piece.GetRectMidPos());
        // Must come after the record is loaded, since the sign is chosen from the new state and
        // time.
        piece.UpdateSign(null);
        return true;
    }

    /// <summary>Makes a piece whose countdown has ended the player's own.</summary>
    public void UnwrapExpand(SingleRectArea piece)
    {
        // Call this only for a piece whose countdown is over; OnLandPressed rules out the other
        // states first.
        var area = piece.gameArea;
        foreach (var rectangle in piece.GetRectangles())
            area.AddRect(rectangle, updateMap: true);
        area.Buy(piece);
        area.RemoveUnlockingArea(piece.GetID());
        WorldEffects.Unpack(piece.GetRectMidPos(), FireworksScale);

        var state = GameState.Instance;
        // Based on the cost stored in the piece when it was paid for, not on today's price.
        int experience = piece.GetExpReward();
        state.ExpansionsField++;
        state.AddResource(ResourceType.Exp, experience, EconomySource.ExpandField, false);
        new RewardFlight(GiftType.Exp, experience) { Delay = ExpRewardDelay }
            .Counting(ResourceType.Exp)
            .FromWorld(piece.GetRectMidPos());
        // The new land may border pieces that could not be bought before, so their signs may have
        // to appear.
        UpdateLandSigns();
    }

    /// <summary>Ends a piece's countdown for diamonds; with too few, opens the shop.</summary>
    public bool SpeedUpExpand(IMapArea piece)
    {
        if (!IsCountingDown(piece))
            return false;
        var state = GameState.Instance;
        // The price depends on both the time left and the full time, so it must be read before the
        // time is set to zero.
        int cost = DiamondCostCalculator.GetCostForBuilding(piece.GetUnlockingTimLeft(), piece.GetUnlockingTime(), "");
        if (!Shortfall.HasDiamonds(cost))
            return false;

        state.RemoveDiamonds(cost, EconomySource.SpeedUpExpandLand);
        piece.SetUnlockingTimeLeft(0);
        // Forced, because an ordinary update ignores a piece at zero and the sign would stay on
        // waiting.
        piece.OnUpdate(forceEnd: true);
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
        if (cost > 0)
            WorldEffects.DiamondFinish(piece.GetRectMidPos());
        return true;
    }

    /// <param name="position">The corner given by <see cref="IMapArea.GetRectPos"/>.</param>
    public void ShowExpandBorder(Vector3 position, Vector3 size, bool hideAfterTimeout)
    {
        // Created once and then moved from piece to piece. The given corner lies past the last
        // column, so the width comes off: x 14 with width 4 starts the outline at 9.5.
        expandBorders ??= Borders.CreateUnder(Owner);
        expandBorders.SetActive(true);
        // Tiles are centred on whole numbers, so the outline starts half a tile before the piece's first one.
        expandBorders.Owner.Position = position - new Vector3(size.X + 0.5f, 0, 0.5f);
        expandBorders.SetBorderSize((int)size.X, (int)size.Z);
        expandBorders.SetBorderColor(Borders.Selected, Rotation.North);
        expandBorders.DisableArrows();
        // A hide still pending from an earlier outline would otherwise cut this one short.
        StopRoutine(hideBorderRoutine);
        if (hideAfterTimeout)
            hideBorderRoutine = CallAfter(BorderSeconds, HideTransformBorder);
    }

    public void HideTransformBorder() => expandBorders?.SetActive(false);

    public void ShowExpandHover(IMapArea piece)
    {
        // Clears the touch action of an earlier hover before setting the one that closes this
        // hover.
        ResetOnTouchAction();
        SetOnTouchAction(_ => CloseExpandHover());
        expandBuildingHover = ExpandBuildingHover.Open(piece, CloseExpandHover);
        if (expandBuildingHover == null)
            return;
        expandBuildingHover.SetWorldPointHovering(piece.GetRectMidPos() + ExpandHoverOffset);
        LookAt(piece);
    }

    public void CloseExpandHover()
    {
        MainCamera.StopCameraMoveAnywayAndUnblockPlayerInteraction();
        var hover = expandBuildingHover;
        // Emptied before closing, because the hover was given this method as its callback: a call
        // made during Close finds nothing left to close.
        expandBuildingHover = null;
        if (hover != null)
            hover.Close();
    }
}
