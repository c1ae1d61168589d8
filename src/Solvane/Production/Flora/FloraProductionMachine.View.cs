/*
 * Chooses the plant's picture and animation, answers taps and shortens the growth for diamonds or
 * advertisements. SetPlantSprite turns the state and the time left into a model variant, and Grow
 * calls it on each pass. Taps lead to the hover, or to DoHelp when visiting a friend. The hover
 * field holds the open hover and is the test for whether there is one to close. A speed-up that
 * finishes the growth goes through Ripen.
 */
using Solvane.Art;

namespace Solvane;

// The plant's look, taps, the hover and its speed-ups.
public partial class FloraProductionMachine
{
    /// <summary>
    /// The look last applied, compared in SetGrowingPlantSprite to skip repeated work. It must be
    /// forgotten when the model is replaced, or a fresh model would be taken for one already set.
    /// </summary>
    string? shownVariant;
    FloraProductionState? shownState;

    /// <summary>A new look shows its model's first stage until it is told otherwise.</summary>
    void ForgetShownSprite() => (shownVariant, shownState) = (null, null);

    /// <summary>Shows the spent plant, or the stage of the growing one.</summary>
    public void SetPlantSprite(bool isDead)
    {
        if (Model is not { } model || st == State.locked)
            return;
        if (isDead)
        {
            (shownVariant, shownState) = (ArtVariant.Dead, FloraState);
            model.Variant = ArtVariant.Dead;
            floraObject?.FitSigns();
            floraObject?.SetPlantAnimator(IDLE_TRIGGER);
            return;
        }
        // With 100 s in all and 25 s left the growth is 0.75. An item without a production time
        // counts as fully grown, which also avoids dividing by zero.
        SetGrowingPlantSprite(productionTime <= 0 ? 1 : 1 - ProductionTimeLeft / productionTime);
    }

    void SetGrowingPlantSprite(float growth)
    {
        // A ready crop has -1 as its time left, so it is given growth 1 here instead of the
        // computed value.
        bool isGrown = ProductionTimeLeft <= 0 || FloraState == FloraProductionState.waitingForUser;
        var stage = FloraProductionMachineInfo.StageFor(isGrown ? 1 : growth, FloraProductionMachineInfo.GrowthStages);
        var variant = stage is { } shown ? ArtVariant.Stage(shown) : null;
        // The state is compared too, because the animation depends on it: a crop that turns ready
        // may keep its variant but must change from working to idle.
        if (variant == shownVariant && FloraState == shownState)
            return;
        (shownVariant, shownState) = (variant, FloraState);
        if (Model is not { } model)
            return;
        // With no stage for this growth the model keeps its variant, while signs and animation are
        // still updated.
        if (variant != null)
            model.Variant = variant;
        floraObject?.FitSigns();
        floraObject?.SetPlantAnimator(
            FloraState is FloraProductionState.waitingForUser or FloraProductionState.buildInitilizeHover
                ? IDLE_TRIGGER
                : WORKING_TRIGGER
        );
    }

    public void Bounce() => BounceVisual(Solvane.Bounce.Full);

    protected override void OnClickWorking()
    {
        SoundsController.Instance.PlayButtonClick();
        Bounce();
        if (map.VisitingMode)
        {
            // A visitor can only help, and only while the badge shows; the hover is never opened
            // from here on a friend's map.
            if (IsHelpBadgeVisible() && FloraState == FloraProductionState.waitingForHelp)
                DoHelp();
            return;
        }
        base.OnClickWorking();
        // A tap toggles the hover, but a forced click opens it even when one is already there.
        if (hover == null || isForceClick)
            ShowHover();
        else
            CloseHover();
    }

    protected override void OnClickLocked()
    {
        base.OnClickLocked();
        // The hover of an empty patch opens only on the player's own map and from the unlock level
        // upwards.
        if (!map.VisitingMode && GameState.Instance.actualLevel >= localInfo.unlockLVL)
            ShowHover();
    }

    public void ShowHover()
    {
        CloseHoverOnTapOrPanel(CloseHover);
        hover = FloraProductionHoverNew.Open(this, localInfo, FloraState, CloseHover);
        if (hover == null)
            return;
        hover.FitToHover(HoverType.FloraProductionHover);
        Bounce();
        HidePlayerHelpBadge();
    }

    public void CloseHover()
    {
        StopClosingHoverOnPanel();
        var open = hover;
        // Cleared before closing, so that if the hover calls CloseHover back, it finds nothing
        // left to close.
        hover = null;
        floraObject?.Owner.Get<FloraSelectionController>()?.SetSelectionActive(false);
        GetActualSceneObject()?.GetInChildren<FloraSelectionController>()?.SetSelectionActive(false);
        // A hover that now belongs to another plant is left open.
        if (open != null && open.IsOpenFor(this))
            open.CloseWithNotification();
        if (AddedToMap)
            SetBorderActive(false, false, Borders.MutualPath);
    }

    void CloseHoverIfOpen()
    {
        if (hover != null)
            CloseHover();
    }

    /// <summary>The hover has opened on this object: its outline and its mark show.</summary>
    public void HighlightField()
    {
        if (!AddedToMap)
            return;
        SetBorderActive(true, false, Borders.Selected);
        GetActualSceneObject()?.GetInChildren<FloraSelectionController>()?.SetSelectionActive(true);
    }

    public int SpeedUpPrice => DiamondCostCalculator.GetCostForAction(ProductionTimeLeft, productionTime, "");

    public bool SpeedUpWithDiamonds()
    {
        if (FloraState is not (FloraProductionState.waitingForRenew or FloraProductionState.producing))
            return false;
        // Read before Ripen, which sets the time left to -1 and so changes the price.
        int cost = SpeedUpPrice;
        var player = GameState.Instance;
        if (!Shortfall.HasDiamonds(cost))
            return false;

        player.RemoveDiamonds(cost, EconomySource.SpeedUpPlantation, true);
        Ripen();
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
        var action = new ProductionBoostAction(localInfo.Tag, GrowingPlantName);
        action.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        action.SendEvents();
        analyticAction = action;
        return true;
    }

    public bool SpeedUpWithAd()
    {
        if (FloraState is not (FloraProductionState.waitingForRenew or FloraProductionState.producing))
            return false;
        // Uses the count before this advertisement, so the first one is calculated with 0.
        var left = AdSpeedUpConfig.Values.CalcSpeededUp(ProductionTimeLeft, TimesSpeededUpWithAd);
        TimesSpeededUpWithAd++;
        if (left != 0)
        {
            // A running Grow reads this field on each pass and needs no restart. False here means
            // that the crop is not ripe yet, although its time has been changed.
            ProductionTimeLeft = left;
            return false;
        }
        Ripen();
        return true;
    }

    void Ripen()
    {
        // A routine left running would drop out of its loop and finish the crop a second time,
        // PRODUCE event included.
        StopRoutine(productionRoutine);
        ProductionTimeLeft = Grown;
        // Set before SetPlantSprite, which reads the state to choose the grown stage and the idle
        // animation.
        FloraState = FloraProductionState.waitingForUser;
        SetPlantSprite(false);
        WorldEffects.DiamondFinish(Centre);
        CloseHoverIfOpen();
    }
}
