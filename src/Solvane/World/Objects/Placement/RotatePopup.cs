/*
 * Drives the bar for one held object, with the rotatable field as the sign that it holds one. Open
 * takes the object and its controller, notes the starting tile and the counts, and lays out the
 * bar. The buttons then rotate, accept, reject or store through the controller. Every way out that
 * still holds an object ends in GiveUp, which clears the field before it tells the controller to
 * reject the move. Code elsewhere finds the bar through Shown, which turns null as soon as the
 * object is let go.
 */
namespace Solvane;

/// <summary>The bar shown while an object is placed or moved: what it is, what it costs, and rotate, accept, cancel and store.</summary>
public sealed class RotatePopup : UIInitializer
{
    public Label rotatableName = null!;
    public Label titleText = null!;
    public Label costText = null!;
    public Label amountCounter = null!;
    public SceneObject currencyObject = null!;
    public Image currencyIcon = null!;
    public SceneObject infinityIcon = null!;
    public ButtonUI rotateButton = null!;
    public ButtonUI acceptButton = null!;
    public ButtonUI rejectButton = null!;
    public ButtonUI storeButton = null!;

    /// <summary>
    /// Set by Open and left in place by GiveUp, which is why Shown tests rotatable as well.
    /// </summary>
    static RotatePopup? current;

    RotatableObject? rotatable;
    RotatableSimpleController controller = null!;
    /// <summary>
    /// The tile where the object stood when the bar took hold of it; AcceptPosition compares
    /// against it to tell a real move.
    /// </summary>
    Vector2i startPos;
    int storeAmount;
    int buildedAmount;

    /// <summary>The bar while it holds an object, else null.</summary>
    public static RotatePopup? Shown => current != null && current.rotatable != null ? current : null;

    /// <summary>
    /// The null test comes first because controller is unset until the first Open.
    /// </summary>
    bool isActionBlocked => rotatable == null || controller.IsPaying;

    public void Open(RotatableObject rotatable, RotatableSimpleController controller)
    {
        // Must run before the fields are replaced below. Opening again for the object already held
        // keeps the first starting tile, so a move is still measured from there.
        if (this.rotatable != rotatable)
            startPos = rotatable.position;
        (current, this.rotatable, this.controller) = (this, rotatable, controller);
        storeAmount = GameState.StoredObjects.GetValueOrDefault(rotatable.Tag);
        buildedAmount = GameState.BuiltObjects.GetValueOrDefault(rotatable.Tag);
        SetLayout(rotatable);
        SolvaneAreasMapController.Current?.HideTransformBorder();
        UIManager.Show(UiPanel.RotateUI);
    }

    public bool CanChangeObject() => !controller.IsFromShop();

    /// <summary>
    /// True for as long as the bar holds the object, whether or not a pointer is down; the
    /// controller ends its move once this turns false.
    /// </summary>
    public bool IsDragging(RotatableObject other) => IsCurrentRotatable(other);

    public bool IsCurrentRotatable(RotatableObject other) => rotatable == other;

    public int GetRotatableInstanceID() => rotatable?.InstanceId ?? -1;

    /// <summary>
    /// Acts on the object held at the time of the call, so after Open it would reach the new one.
    /// </summary>
    public void DeactivePreviousObject() => rotatable.OrNull()?.SetBorderActive(true, true, Borders.MutualPath);

    protected override void OnCreated()
    {
        rotateButton.SetOnClickAction(Rotate);
        acceptButton.SetOnClickAction(AcceptPosition);
        rejectButton.SetOnClickAction(RejectPosition);
        storeButton.SetOnClickAction(StoreItem);
        // These handlers are paired with the removals in OnDestroyed; without those the events
        // would go on calling a destroyed bar.
        UIComponent.OnShow += RejectPositionOnIapOrLevelUpPopup;
        UIComponent.OnClose += RejectWhenHidden;
    }

    protected override void OnDestroyed()
    {
        UIComponent.OnShow -= RejectPositionOnIapOrLevelUpPopup;
        UIComponent.OnClose -= RejectWhenHidden;
    }

    void SetLayout(RotatableObject shown)
    {
        var info = shown.GetRoomInfo();
        bool isNew = shown.state == RotatableObject.State.fresh;
        // An exact type match, so classes derived from DecorationInfo do not count as plain and
        // get no store button.
        bool isPlainDecoration = info.GetType() == typeof(DecorationInfo);
        // Stored copies go first: with storeAmount 2, a fresh plain decoration shows the storage
        // count and no price; with 0 it is a purchase.
        bool isPurchase = isNew && storeAmount == 0 && info is ShopRoomInfo;
        bool isFromStorage = isNew && storeAmount > 0 && isPlainDecoration;

        rotatableName.Term = info.ShopTitle;
        titleText.Term =
            isPurchase ? "ROTATE_BUY"
            : isFromStorage ? "ROTATE_STORE"
            : "ROTATE_EDIT";
        storeButton.SetButtonActive(isPlainDecoration && !isNew);
        currencyObject.SetActive(isPurchase || isFromStorage);
        if (isFromStorage)
            ShowPrice(Localization.Number(storeAmount), ArtLibrary.Icon("hud_storage"));
        else if (isPurchase)
            ShowPrice((ShopRoomInfo)info);

        bool isUnlimited =
            (isNew && isPlainDecoration) || (isPurchase && info is FloraProductionMachineInfo { multiple: true });
        infinityIcon.SetActive(isUnlimited);
        // The count appears only for limited things. With buildedAmount 3, GetAmount passes 2 to
        // the label.
        amountCounter.Text =
            !isUnlimited && (isPurchase || (isNew && info is ProductionMachineInfo)) ? GetAmount(info) : "";
    }

    void ShowPrice(ShopRoomInfo info)
    {
        // Coins win when both prices are set. Having exactly the price is enough: 300 coins
        // against a price of 300 is not lacking, 299 is.
        if (info.Cost >= 1)
            ShowPrice(
                Localization.Number(GetCoinCost(info)),
                ResourcesHolder.val.coinSprite,
                isLacking: GetCoinCost(info) > GameState.Instance.coinAmount
            );
        else if (info.CostInDiamonds >= 1)
            ShowPrice(
                Localization.Number(info.CostInDiamonds),
                ResourcesHolder.val.diamondSprite,
                isLacking: info.CostInDiamonds > GameState.Instance.diamondAmount
            );
        else
            ShowPrice(Localization.Get("FREE"), null);
    }

    void ShowPrice(string text, Sprite? icon, bool isLacking = false)
    {
        costText.Text = text;
        costText.Color = isLacking ? Theme.Lacking : Theme.Ink;
        currencyIcon.Show(icon);
    }

    /// <summary>
    /// For Cat3 the price comes from DecorationPrice, based on the diamond cost when the coin cost
    /// is 0.
    /// </summary>
    public static int GetCoinCost(ShopRoomInfo info) =>
        info.shopCategory == ShopCategory.Cat3
            ? DecorationPrice.ForCopyBeingPlaced(info, info.Cost != 0 ? info.Cost : info.CostInDiamonds)
            : info.Cost;

    /// <summary>The copy being placed is counted as built already, and left out here.</summary>
    string GetAmount(BaseRoomInfo info) => ShopRules.AmountLabel(info, buildedAmount - 1);

    public void Rotate()
    {
        if (isActionBlocked || rotatable is not { } turned)
            return;

        var before = turned.actualRotation;
        turned.RotateRight(false, Rotation.East);
        // When a dummy's rotation did not change, the turn is forced and the object is made a
        // dummy again.
        if (turned.actualRotation == before && turned.IsDummy)
        {
            turned.ForceRotation();
            turned.MakeDummy();
        }
    }

    public void AcceptPosition()
    {
        if (isActionBlocked || rotatable is not { } placed)
            return;

        // Read before StopDragging, as is placed, because the callbacks may run after the bar has
        // moved on to another object.
        bool isMove = !controller.IsFromShop();
        controller.StopDragging(RotatableSimpleController.StopDraggingType.AcceptPosition, OnPlaced, OnAnswered);

        void OnPlaced()
        {
            // Going from (4, 7) to (5, 7) is reported; returning to (4, 7), or only rotating
            // there, is not.
            if (isMove && placed.position != startPos)
                placed.SendNotificationToStoryBackend(StoryAction.StoryActionType.MOVE);
            NotificationCenter.Instance.ConfirmBuilding.Raise(new(placed.GetRotations()));
            Exit();
        }

        // The tutorial waits for one clay pit, while the bar goes on offering the next.
        void OnAnswered()
        {
            // Reads the field and not placed, so it concerns whatever the bar holds when the
            // answer comes, and nothing after an Exit.
            if (rotatable != null && rotatable.Tag == "MineralClay")
                NotificationCenter.Instance.ConfirmBuilding.Raise(new(rotatable.GetRotations()));
        }
    }

    public void RejectPosition()
    {
        if (TutorialConditions_QRN.IsFulfilled(new RotatePopupDeclineEnabledtutorialCondition()))
            Exit();
    }

    public void StoreItem()
    {
        if (isActionBlocked)
            return;
        // Cleared before Exit, so that GiveUp finds nothing held and does not reject the move of
        // an object just stored.
        rotatable = null;
        controller.StoreItem();
        Exit();
    }

    /// <summary>Closes the bar. An object that it still holds goes back where it came from.</summary>
    public override void Exit()
    {
        GiveUp();
        UIManager.Close(UiPanel.RotateUI);
    }

    void GiveUp()
    {
        bool wasHolding = rotatable != null;
        // Cleared before StopDragging, so Shown is already null during that call, and a second
        // GiveUp, as when closing the panel raises OnClose, does nothing.
        rotatable = null;
        if (wasHolding && controller.IsMoving)
            controller.StopDragging(RotatableSimpleController.StopDraggingType.RejectPosition, null, null);
        else if (wasHolding)
            SolvaneAreasMapController.isInEditMode = false;
    }

    void RejectWhenHidden(UiPanel panel)
    {
        if (panel == UiPanel.RotateUI)
            GiveUp();
    }

    void RejectPositionOnIapOrLevelUpPopup(UiPanel panel)
    {
        // A level-up that the purchase itself brings must not undo the purchase.
        if (
            rotatable != null
            && (panel == UiPanel.IAPShopPopup || (panel == UiPanel.LevelUpScreen && !controller.IsPaying))
        )
            RejectPosition();
    }
}
