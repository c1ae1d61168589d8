/*
 * Runs one object's stay in move mode, from StartDragging to one of several ways out. StopDragging
 * sends an accepted placeholder to the obstacle offer, an accepted unpaid object to BuyAndPlace,
 * and the rest to EndMove, which drops the object, keeps it or puts it back. The shouldDisappear
 * flag tells unpaid from owned and is cleared by LeaveMoveMode, so it must be read before that
 * call. The static isInEditMode outlives a single object: it stays on when another object takes
 * over.
 */
namespace Solvane;

// Entering and leaving move mode: paying, clearing obstacles, starting to build, offering the next copy.
public sealed partial class RotatableSimpleController
{
    public enum StopDraggingType
    {
        AcceptPosition,
        RejectPosition,
    }

    /// <summary>In move mode.</summary>
    bool draggin;

    /// <summary>The object is new and unpaid: rejecting removes it, accepting buys it.</summary>
    bool shouldDisappear = true;
    bool isFromShop;
    /// <summary>
    /// Set when the player clears obstacles for this object; from then on no further copy is
    /// offered.
    /// </summary>
    bool hasClearedObstacles;
    /// <summary>
    /// Where the object stood when the move began; EndMove returns it there on a reject.
    /// </summary>
    Vector2i pastPosition;
    Rotation pastRotation;

    /// <summary>The object is being paid for right now, so a level-up that this brings must not reject it.</summary>
    public bool IsPaying { get; private set; }

    /// <summary>While the tutorial has the player buy one palm, no second copy is offered.</summary>
    public bool IsBuyingTutorialPalm =>
        TutorialValues_QRN.IsTutorialEnabled
        && TutorialConditions_QRN.IsFulfilled(
            new BuyingPalmTutorialCondition(StepTag.josh_c2_t1_build_palm, rotatableObject.Tag)
        );

    bool OffersAnotherCopy =>
        isFromShop
        && !hasClearedObstacles
        && rotatableObject.GetRoomInfo() is ShopRoomInfo { serialBuilding: true }
        && !IsBuyingTutorialPalm
        && !UIManager.IsOnStack(UiPanel.LevelUpScreen)
        && TutorialConditions_QRN.IsFulfilled(new SerialBuildingEnabledTutorialCondition(rotatableObject.Tag));

    public bool IsMoving => draggin;

    public bool IsFromShop() => isFromShop;

    public void SetShouldDisappear(bool value) => shouldDisappear = value;

    /// <summary>
    /// Marks the object as owned: accepting no longer buys it, and rejecting puts it back instead
    /// of removing it.
    /// </summary>
    public void Anchor() => shouldDisappear = false;

    public bool CanPlaceAnother() => !Map.CantGenerateAnother(rotatableObject.GetRotations());

    public void StartDragging(bool isFromShop = true)
    {
        if (draggin)
            return;

        RotatableObject.SetLastSelected(rotatableObject);
        SolvaneAreasMapController.isInEditMode = true;
        // Position and rotation are saved before the object can move, so a later reject has a
        // place to go back to.
        this.isFromShop = isFromShop;
        (pastPosition, pastRotation) = (rotatableObject.position, rotatableObject.actualRotation);
        // RemoveFromMap throws for an anchored object, so it must be released before it can be
        // moved.
        rotatableObject.SetAnchored(false);
        draggin = true;
        liftTime = Clock.Time;
        ShowRotation(true);
        Map.SetBorders(rotatableObject.area, true);
        rotatableObject.SetBorderActive(true, true, rotatableObject.IsDummy ? Borders.Collision : Borders.Buildable);
        NotificationCenter.Instance.RotatableObjectEnterEditMode.Raise(new(rotatableObject));
        Map.MoveToLastInArea(rotatableObject);
    }

    public void ShowRotation(bool isFresh)
    {
        if (isFresh)
            UIController.Instance.CloseActiveHover(false);
        var popup = UIManager.Get<RotatePopup>(UiPanel.RotateUI);
        // The popup may still belong to another object, which has to be let go before this one
        // takes over.
        if (!popup.IsCurrentRotatable(rotatableObject))
            popup.DeactivePreviousObject();
        popup.Open(rotatableObject, this);
    }

    /// <summary>Leaves move mode because another object was chosen.</summary>
    public void StopDraggingNoType() =>
        StopDragging(
            rotatableObject.IsDummy ? StopDraggingType.RejectPosition : StopDraggingType.AcceptPosition,
            null,
            null,
            changingObject: true
        );

    /// <param name="onClose">Editing is over.</param>
    /// <param name="onEnd">The request has been dealt with, whatever came of it.</param>
    public void StopDragging(StopDraggingType type, Action? onClose, Action? onEnd, bool changingObject = false)
    {
        bool isAccepted = type == StopDraggingType.AcceptPosition;
        if (isAccepted && rotatableObject.IsDummy && !changingObject)
        {
            // The placeholder stays in move mode; its badge is made again for the spot it now stands on.
            OfferToClearObstacles(onClose, onEnd);
            onEnd?.Invoke();
            rotatableObject.InstantiateBadgeSystem();
            return;
        }
        // Only an accepted unpaid object is bought. An unpaid one that is rejected goes to
        // EndMove, which removes it.
        if (isAccepted && shouldDisappear)
            BuyAndPlace(onClose, onEnd, changingObject);
        else
            EndMove(isAccepted, onClose, changingObject);
        onEnd?.Invoke();
    }

    void OfferToClearObstacles(Action? onClose, Action? onEnd)
    {
        var origin = rotatableObject.position;
        // The popup opens only if the object may stand over removable obstacles here and at least
        // one tile is listed; otherwise the object just stays a placeholder.
        if (
            !rotatableObject.CanAddOverRemovable(origin.x, origin.y)
            || rotatableObject.GetRemovablesUnderBuilding() is not [_, ..] tiles
        )
            return;

        UIManager.Get<RemoveObstaclePopup>(UiPanel.RemoveObstacleUI).Open(tiles, ClearAndGoOn, ReopenPopup);

        void ClearAndGoOn()
        {
            int experience = 0;
            foreach (var tile in tiles)
            {
                Map.RemoveRemoveble(tile, out int reward);
                experience += reward;
            }

            // Set before StopDragging, because accepting may lead straight to the question of
            // another copy.
            hasClearedObstacles = true;
            rotatableObject.SetAnchored(false);
            // With the tiles cleared, the object is placed on the same spot again so that it can
            // stop being a placeholder; the accept below then takes the normal path.
            rotatableObject.MoveTo(origin.x, origin.y);
            StopDragging(StopDraggingType.AcceptPosition, onClose, onEnd);
            // The rewards are summed over the tiles and granted once, after the accept.
            UpdateExpFromObstacles(experience);
        }
    }

    public void UpdateExpFromObstacles(int expReward) =>
        WorldEffects.GrantExperience(expReward, EconomySource.MapExpand);

    void BuyAndPlace(Action? onClose, Action? onEnd, bool changingObject)
    {
        // If the player buys missing resources, the purchase is tried once more, this time with no
        // cancel step and no further retry.
        TryToBuy(Place, ReopenPopup, () => TryToBuy(Place, null, null));

        void Place(bool isFromStorage)
        {
            SquashTreasures();
            // False means that another object is now being placed, so the area's borders stay
            // visible and onClose is not called.
            if (SetObjectOnMap(changingObject, StopDraggingType.AcceptPosition, isFromStorage))
            {
                HideBorders();
                onClose?.Invoke();
            }
            else
                onEnd?.Invoke();
        }
    }

    public void TryToBuy(Action<bool> onBuy, Action? onCancel, Action? onResourceBuy)
    {
        // The placement may have been given up while the player was buying the missing coins.
        if (!draggin)
            return;
        // The flag is up only while Buy runs, and the finally block lowers it even if Buy throws.
        IsPaying = true;
        try
        {
            rotatableObject.Buy(onBuy, onCancel, onResourceBuy);
        }
        finally
        {
            IsPaying = false;
        }
    }

    void ReopenPopup()
    {
        // A cancelled purchase brings the popup back only if the object is still in move mode.
        if (draggin)
            ShowRotation(false);
    }

    /// <summary>Starts the paid object's construction. True when that ends edit mode, false when another object is being placed.</summary>
    public bool SetObjectOnMap(bool changingObject, StopDraggingType type, bool isObjFromStorage)
    {
        NotificationCenter.Instance.ObjectAdded.Raise(new(rotatableObject));
        // An object taken out of storage was not newly built, so it is not reported as a build.
        if (
            !isObjFromStorage
            && rotatableObject is (Decoration and not ResourceSpawnerDecoration) or PlantField or FloraProductionMachine
        )
            rotatableObject.SendNotificationToStoryBackend(StoryAction.StoryActionType.BUILD);

        rotatableObject.StartBuilding();
        if (rotatableObject.Tag == RotatableObject.FirstRoomTag)
            rotatableObject.ForceUnwrap();

        // Comes before the next copy is made, since it also resets the shared message controller
        // and camera dragging. It leaves isFromShop alone, which OffersAnotherCopy still needs.
        LeaveMoveMode();
        bool goesOn = type == StopDraggingType.AcceptPosition && CreateAnotherRotatableObject();
        NotificationCenter.Instance.RotatableObjectExitEditMode.Raise(new(rotatableObject));
        if (changingObject || goesOn)
            return false;

        SolvaneAreasMapController.isInEditMode = false;
        return true;
    }

    /// <summary>True when the next copy of a serial item is now being placed.</summary>
    public bool CreateAnotherRotatableObject()
    {
        if (!OffersAnotherCopy || !CanPlaceAnother())
            return false;
        // The copy starts with this object's rotation and tile, so the player goes on from the
        // same spot.
        Map.GenerateSimpleRotatableItem(
            rotatableObject.GetRotations(),
            rotatableObject.actualRotation,
            rotatableObject.position
        );
        // Generating counts as a success only if the dragged selection has moved on to a different
        // object.
        return RotatableObject.lastObjectSelectedDragging != rotatableObject;
    }

    void EndMove(bool isAccepted, Action? onClose, bool changingObject)
    {
        // Read before LeaveMoveMode clears shouldDisappear; otherwise a rejected new object would
        // be moved back instead of removed. A temporary object is dropped even when accepted.
        bool isDropped = shouldDisappear || rotatableObject.isTemporaryObject();
        LeaveMoveMode();
        if (isDropped)
            rotatableObject.StopDragging();
        else if (isAccepted)
        {
            WorldEffects.Dust(rotatableObject.Centre, rotatableObject.actualData.tilesX);
            SquashTreasures();
        }
        else
        {
            rotatableObject.SetAnchored(false);
            rotatableObject.MoveTo(pastPosition.x, pastPosition.y, pastRotation);
            rotatableObject.SetAnchored(true);
        }

        // When another object takes over, edit mode stays on and onClose is not called; an object
        // that remains keeps a faint border.
        if (changingObject)
        {
            if (!isDropped)
                rotatableObject.SetBorderActive(true, true, Borders.MutualPath);
            return;
        }

        HideBorders();
        onClose?.Invoke();
        SolvaneAreasMapController.isInEditMode = false;
    }

    public void StoreItem()
    {
        // The borders are hidden while the object still exists, as this needs its area and its own
        // border.
        HideBorders();
        Destroy();
        rotatableObject.ToStored(false);
        LeaveMoveMode();
        SolvaneAreasMapController.isInEditMode = false;
    }

    public void Destroy()
    {
        Log.Info("DestroyRotatable");
        // IsoDestroy releases the anchor itself, so this works for an anchored object too, and
        // outside visiting mode it lowers the built count.
        rotatableObject.IsoDestroy();
    }

    void LeaveMoveMode()
    {
        // Clearing shouldDisappear here makes a placed object count as owned, so rejecting a later
        // move returns it to its old spot.
        draggin = canDragg = shouldDisappear = false;
        MessageController.Instance.DisableStackedMessage();
        ForgetPress();
        AllowCameraDrag(true);
    }

    void HideBorders()
    {
        Map.SetBorders(rotatableObject.area, false);
        rotatableObject.SetBorderActive(false, true, Borders.MutualPath);
    }

    /// <summary>
    /// Does nothing when the map has no treasure manager.
    /// </summary>
    void SquashTreasures() =>
        Map
            .treasureManager.OrNull()
            ?.SquashTreasureOnPosition(
                rotatableObject.position.x,
                rotatableObject.position.y,
                rotatableObject.actualData
            );
}
