/*
 * Handles a plant that has died after its last harvest. The tool (Cultivate, then RenewWith) and
 * the advertisement (Remove) both end in FloraStateRefresh, which leaves an empty patch under a
 * new ID. Help takes another way: HelpAsk posts a request, a visitor answers it through DoHelp,
 * and SeedByHelp starts a new growth without emptying the patch. Requests are answered later
 * through callbacks, so two flags block a second request while one is pending, and the success
 * callbacks check IsDestroyed before touching the plant.
 */
namespace Solvane;

// Bringing a spent plant back: with its tool, with an advertisement, or with a friend's help.
public partial class FloraProductionMachine
{
    const int HelpSignParticle = 5;
    const float ThankYouSeconds = 3;
    const string HelpFailedTerm = "FLORA/HELP_NOT_SENT";

    static HelpDynamoConnector? Help => HelpDynamoConnector.Current;

    /// <summary>
    /// Names the plant in help requests. A visitor's copy takes its ID from the saved record, so
    /// both sides use the same text.
    /// </summary>
    string HelpPlaceId => ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Renews the spent plant with its tool, which is offered for diamonds when the player has none.</summary>
    public bool Cultivate()
    {
        DraggableMiniature.CloseActive();
        var tool = GetCultivationItem();
        // With no tool in stock the renewal waits for onBought, yet the method still returns true.
        // True therefore means that the tap was handled, not that the plant is renewed.
        if (GameState.Instance.GetItemCount(tool) < 1)
            Shortfall.Offer(
                [
                    new MissingItem(
                        ResourcesHolder.val.GetItemInfos(tool),
                        1,
                        nameof(MissingResoucesCategory.Production),
                        Tag
                    ),
                ],
                onBought: () => RenewWith(tool, boughtNow: true)
            );
        else
            RenewWith(tool, boughtNow: false);
        CloseHoverIfOpen();
        return true;
    }

    void RenewWith(ItemRef tool, bool boughtNow)
    {
        // Checked here as well as in Cultivate, because a purchase may finish after the plant is
        // gone. Nothing is renewed unless GetItem succeeds.
        if (IsDestroyed || !GameState.Instance.GetItem(tool, 1, EconomySource.Plantation))
            return;
        // Has to run before IsoRefrestState, which replaces the ID that the request was posted
        // under.
        if (FloraState == FloraProductionState.waitingForHelp)
            FloraHelpController.DeleteHelpRequest(HelpPlaceId);
        WorldEffects.Spent(1, ResourcesHolder.val.GetSpriteForItem(tool), Centre + Vector3.UnitY);
        FloraTemplate.PlayCultivation(Centre);
        if (boughtNow)
            SoundsController.Instance.PlayShoveling();
        else
            SoundsController.Instance.PlayRemoveObstacle(
                tool.id switch
                {
                    hoeIndex => ObstacleType.bush,
                    dynamiteIndex => ObstacleType.rock,
                    axeIndex => ObstacleType.tree,
                    _ => ObstacleType.none,
                }
            );
        IsoRefrestState();
    }

    /// <summary>Renews the spent plant for a rewarded advertisement; no tool is used.</summary>
    public void Remove(FloraProductionMachineInfo? renewed)
    {
        // The renewal happens only in this callback, and by then the plant may have been destroyed
        // or taken off the map. The info supplies just the tool's picture, but a null one stops
        // the renewal.
        AdsController.Instance.onAdFinishedAction = () =>
        {
            if (IsDestroyed || !AddedToMap || renewed == null)
                return;
            WorldEffects.Spent(
                GiftSystem.PictureOnly,
                ResourcesHolder.val.GetSpriteForItem(renewed.cultivationItem),
                Centre + Vector3.UnitY
            );
            FloraStateRefresh();
        };
        RewardedAd.Show(nameof(FloraProductionMachine), AdsController.AdType.rewarded_ad_obstacle);
        DraggableMiniature.CloseActive();
        CloseHoverIfOpen();
    }

    public void IsoRefrestState() => FloraStateRefresh();

    /// <summary>Back to an empty patch, ready for a seed.</summary>
    public void FloraStateRefresh()
    {
        FloraState = FloraProductionState.buildInitilizeHover;
        // While the object is locked, SetPlantSprite returns early, so no plant is drawn on the
        // empty patch.
        SwapStateKeepingAnchor(State.locked);
        // The old ID must be removed before a new one is assigned, or the old entry would stay
        // registered. Init below adds the machine again under the new ID.
        FloraHelpController.Instance.RemoveMachine(ID);
        GrowingPlant = localInfo.producedFlora;
        // Read after GrowingPlant is set, since the time depends on the item.
        productionTime = ProductionTimeLeft = ItemTime(GrowingPlant);
        RegrowthLeft = StartingRegrowthLeft;
        HelpLeft = StartingHelpLeft;
        harvestLeft = PiecesPerHarvest;
        ID = NowMilliseconds;
        Init();
        waitingForHelpAsk = waitingForHelpCallback = false;
        SetHelpBadge(false);
        StopRoutine(productionRoutine);
    }

    /// <summary>Posts a request for a friend to revive the spent plant.</summary>
    public bool HelpAsk()
    {
        // Only a dead plant with no pending request may ask. The state does not change until the
        // post succeeds, so after a failure the same check lets the player try again.
        if (FloraState != FloraProductionState.waitingForRenew || waitingForHelpAsk)
            return false;

        Bounce();
        waitingForHelpAsk = true;
        Help?.PostHelpRequest(HelpPlaceId, OnHelpPosted, _ => OnHelpNotPosted());
        CloseHoverIfOpen();
        return true;
    }

    /// <summary>The request did not reach the friends; the plant may be asked again at once.</summary>
    void OnHelpNotPosted()
    {
        waitingForHelpAsk = false;
        MessageController.Instance.ShowMessage(Localization.Get(HelpFailedTerm));
    }

    /// <summary>
    /// A help is used up only here, once the request has been accepted: the first success takes
    /// HelpLeft from 2 to 1.
    /// </summary>
    void OnHelpPosted()
    {
        // Cleared before the destroyed check, so the flag is reset on either path.
        waitingForHelpAsk = false;
        if (IsDestroyed)
            return;
        HelpLeft--;
        FloraHelpController.HasAnyHelpRequest = true;
        FloraState = FloraProductionState.waitingForHelp;
        WorldEffects.Spent(GiftSystem.PictureOnly, ResourcesHolder.val.PatchHelpSignSprite, Centre + Vector3.UnitY * 2);
        SetHelpBadge(true);
        StoryNotificationCenter.Instance.helpActionEvent.Invoke(
            new(
                StoryAction.StoryActionType.ASK,
                StoryAction.StoryActionSubject.PLAYER,
                HelpRequestType.PLANT_HELP_REQUEST,
                1
            )
        );
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.ASK_HELP)
        );
        // Called last, when the new state and help count are already set.
        PublicSaveManager.Current?.UpdatePublicSave();
    }

    /// <summary>A visitor revives a friend's plant.</summary>
    public void DoHelp()
    {
        // Repeated taps are ignored until one of the two callbacks clears the flag.
        if (waitingForHelpCallback)
            return;
        waitingForHelpCallback = true;
        Help?.FullfillHelpRequest(VisitingController.VisitedSaveId, HelpPlaceId, OnHelped, _ =>
            waitingForHelpCallback = false
        );
    }

    void OnHelped()
    {
        waitingForHelpCallback = false;
        if (IsDestroyed)
            return;
        Log.Info("Successfully helped");
        SoundsController.Instance.PlayShoveling();
        Bounce();
        var experience = BundleManager.GetParamByKey(BalancedParam.Key.expForGardenHelp, 15);
        GameState.Instance.AddResource(
            ResourceType.Exp,
            experience,
            EconomySource.PlantationHelp,
            updateCounter: false
        );
        new RewardFlight(GiftType.Exp, experience).Counting(ResourceType.Exp).FromWorld(Centre + Vector3.UnitY);
        SetFloat(true);
        CallAfter(ThankYouSeconds, CloseFloat);
        // Leaving waitingForHelp keeps another tap from calling DoHelp again. It also comes before
        // SetPlantSprite, which picks the idle animation for this state.
        FloraState = FloraProductionState.buildInitilizeHover;
        SoundsController.Instance.PlayShoveling();
        StoryNotificationCenter.Instance.helpActionEvent.Invoke(
            new(
                StoryAction.StoryActionType.HELP,
                StoryAction.StoryActionSubject.PLAYER,
                HelpRequestType.PLANT_HELP_REQUEST,
                1
            )
        );
        GameState.Instance.IncrementHelpsCounter();
        SetHelpBadge(false);
        SetPlantSprite(false);
        FloraHelpController.Instance.InvokeHelpSync();
    }

    /// <summary>A friend's help has arrived: the plant grows once more, and asks for no more help.</summary>
    public bool SeedByHelp()
    {
        // Set to 1 before growing, so the next harvest brings it to 0 and the plant dies again.
        RegrowthLeft = StartingRegrowthLeft;
        SetHelpBadge(false);
        HelpLeft = 0;
        return ReSeed();
    }

    /// <summary>
    /// Only marks the plant as waiting; no request is posted and HelpLeft is not reduced.
    /// </summary>
    public void SetWaitingForHelpState()
    {
        FloraState = FloraProductionState.waitingForHelp;
        SetHelpBadge(true);
    }

    /// <summary>
    /// Does nothing while the plant has no scene object; the other badge and float methods skip the
    /// call in the same way.
    /// </summary>
    public void SetHelpBadge(bool on) => floraObject?.SetHelpState(on);

    public bool IsHelpBadgeVisible() => floraObject?.IsHelpBadgeVisible() ?? false;

    public void ShowPlayerHelpBadge(string name, int level, string facebookId, string saveId)
    {
        Log.Info($"Helped by {name}, level {level}");
        floraObject?.ShowPlayerHelpBadge(name, level, facebookId, saveId);
    }

    public void HidePlayerHelpBadge()
    {
        floraObject?.OnClick();
        floraObject?.HidePlayerHelpBadge();
    }

    public void SetFloat(bool on) => floraObject?.SetFloat(on);

    public void CloseFloat() => SetFloat(false);
}
