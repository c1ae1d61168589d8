/*
 * Shows one shared hover for whichever tree or pit was opened last and fills it according to the
 * production state. Open is the way in: it takes the shared view, and Initialize stores the
 * machine and shows either the growth panel or a row of tools. While a plant grows, OnUpdate
 * refreshes the bar and the speed-up labels. Close empties the row and tells the machine, which
 * makes the view ready for its next use. Speeding up with an advertisement leaves the hover for a
 * while and comes back through a callback that clicks the machine again.
 */
namespace Solvane;

/// <summary>
/// The one hover of trees and pits: the growth with its speed-ups, or the tools to drag onto the plant: seeds, the
/// basket, the renewing tool, the help sign, or an advertisement in place of the tool.
/// </summary>
public sealed class FloraProductionHoverNew : ProductionHover
{
    /// <summary>At most this many unlocked tree kinds are followed by the next one, greyed.</summary>
    const int MostKindsWithTeaser = 3;

    /// <summary>
    /// Kept between openings and handed out again by Shared, so fields of this class can still hold
    /// values of the last machine after closing.
    /// </summary>
    static FloraProductionHoverNew? hover;

    public Label hoverName = null!;
    public SceneObject waitingMenu = null!;
    public SceneObject ItemHover = null!;
    public Label ItemNameText = null!;
    public ButtonUI speedupButton = null!;
    public ButtonUI adSpeedupButton = null!;
    public string orchardTerm = "FLORA/ORCHARD_HOVER",
        saltTerm = "FLORA/SALT_HOVER",
        clayTerm = "FLORA/CLAY_HOVER";

    /// <summary>
    /// Follows the elements in spotArea; both are emptied in Close, and the list in SetLayout as
    /// well.
    /// </summary>
    readonly List<FloraHoverElement> slotAreaObjects = [];
    bool forceReselectAfterShowAd;

    public FloraProductionMachine floraMachine { get; private set; } = null!;
    public FloraProductionMachineInfo floraInfo { get; private set; } = null!;
    /// <summary>
    /// The state given at opening. It does not follow the machine, so a plant that ripens needs a
    /// new Open or Initialize to change what is shown.
    /// </summary>
    public FloraProductionState ShownState { get; private set; }
    public IReadOnlyList<FloraHoverElement> Tools => slotAreaObjects;

    /// <summary>Null while the tutorial keeps hovers shut.</summary>
    public static FloraProductionHoverNew? Open(
        FloraProductionMachine machine,
        FloraProductionMachineInfo info,
        FloraProductionState state,
        Action? onClose
    )
    {
        // Checked before the shared view is touched, so a refused call leaves a hover that is
        // already open as it was.
        if (!IsAllowed(HoverType.None))
            return null;
        var opened = Shared(ref hover, FloraHoverLayout.Build);
        opened.Initialize(machine, info, state, onClose);
        opened.SetHoverName(info.floraType);
        machine.HighlightField();
        // Raised last, when title and tools are in place, so listeners can already look into the
        // hover. CloseWithNotification raises the matching event.
        NotificationCenter.Instance.HoverOpened.Raise(new(HoverType.FloraProductionHover));
        return opened;
    }

    public static FloraProductionHoverNew? GetActive() => hover is { IsOpen: true } ? hover : null;

    /// <summary>
    /// The first tool still on show, in the order of adding; null when the row has none, as during
    /// growth.
    /// </summary>
    public SceneObject? GetActiveHoverElement() =>
        slotAreaObjects.FirstOrDefault(element => !element.IsDestroyed && element.Owner.ActiveSelf)?.Owner;

    public void Initialize(
        FloraProductionMachine machine,
        FloraProductionMachineInfo info,
        FloraProductionState state,
        Action? onClose
    )
    {
        Initialize(machine, onClose);
        (floraMachine, floraInfo, ShownState) = (machine, info, state);
        // The speed-up by advertisement appears only if the settings allow it and an advertisement
        // is available; this is tested once per opening.
        adSpeedupButton.SetButtonActive(
            AdSpeedUpConfig.Values.Enabled()
                && AdsController.Instance.IsAdAvailable(
                    nameof(FloraProductionHoverNew),
                    AdsController.AdType.rewarded_ad_speedup_flora_production
                )
        );
        // Set at each opening, since the view is reused; the handlers read floraMachine when
        // clicked and so act on the present machine.
        speedupButton.SetOnClickAction(SpeedUpWithDiamonds);
        adSpeedupButton.SetOnClickAction(SpeedUpWithAd);

        // Growth panel and tool row exclude each other: producing shows the first, every other
        // state the second.
        bool isGrowing = state == FloraProductionState.producing;
        waitingMenu.SetActive(isGrowing);
        ItemHover.SetActive(!isGrowing);
        // A state without a case adds no tool and leaves the row empty.
        switch (state)
        {
            case FloraProductionState.buildInitilizeHover:
                AddSeeds();
                break;
            case FloraProductionState.waitingForRenew:
                AddRenewTools();
                break;
            case FloraProductionState.producing:
                // The growing plant may be missing from the item database; the name is then blank
                // instead of being looked up.
                ItemNameText.Text = ResourcesHolder.val.items.Contains(machine.GrowingPlant)
                    ? ResourcesHolder.val.GetNameForItem(machine.GrowingPlant)
                    : "";
                RefreshProgress();
                break;
            case FloraProductionState.waitingForUser:
                InitializeTool(FloraToolType.collect, info, isBlocked: false);
                break;
            case FloraProductionState.waitingForHelp:
                InitializeTool(FloraToolType.renew, info, isBlocked: false);
                break;
        }
    }

    /// <summary>
    /// Every kind other than Tree and Salt gets the clay title, so a new kind of flora needs an arm
    /// here.
    /// </summary>
    public void SetHoverName(FloraType kind) =>
        hoverName.Text = Localization.Get(
            kind switch
            {
                FloraType.Tree => orchardTerm,
                FloraType.Salt => saltTerm,
                _ => clayTerm,
            }
        );

    protected override void SetLayout()
    {
        base.SetLayout();
        slotAreaObjects.Clear();
    }

    /// <summary>
    /// A tree is tall, so its hover stands 2.4 up instead of 0.6; the other two numbers are the
    /// same for trees and pits.
    /// </summary>
    protected override Vector3 GetHoverOffset() =>
        new(0.5f, rotObj is FloraProductionMachine { localInfo.floraType: FloraType.Tree } ? 2.4f : 0.6f, 0.5f);

    void AddSeeds()
    {
        // A pit has one thing to sow, its own info, while an orchard place offers a choice of
        // trees.
        if (floraInfo.floraType != FloraType.Tree)
        {
            InitializeTool(FloraToolType.seed, floraInfo, isBlocked: false);
            return;
        }

        // An error is logged and the hover stays open with the tools added before it.
        try
        {
            foreach (var (kind, isBlocked) in TreeSeeds(GameState.Instance.actualLevel))
                InitializeTool(FloraToolType.seed, kind, isBlocked);
        }
        catch (Exception error)
        {
            Log.Error($"Error with flora tree hover! {error.Message}");
        }
    }

    /// <summary>The tree kinds that the level has reached, in order of level, and the next one, greyed, while few are open.</summary>
    public static List<(FloraProductionMachineInfo Kind, bool IsBlocked)> TreeSeeds(int level)
    {
        // Sorted by level so that the first kind above the player's level, searched for below, is
        // also the nearest one.
        var kinds = ResourcesHolder
            .val.drawerDatabase.All.OfType<FloraProductionMachineInfo>()
            .Where(info => info.floraType == FloraType.Tree && ResourcesHolder.val.items.Contains(info.producedFlora))
            .Where(info => info.Tag != "TreePlaceHolder")
            .OrderBy(info => info.unlockLVL)
            .ToList();
        var seeds = kinds.Where(kind => kind.unlockLVL <= level).Select(kind => (kind, false)).ToList();
        // With kinds opening at levels 5, 8, 12, 16 and 20, level 12 gives three open kinds and 16
        // greyed. Level 16 gives four open ones, which is more than three, so 20 is not shown.
        // When all kinds are open there is no next one to add.
        if (seeds.Count <= MostKindsWithTeaser && kinds.FirstOrDefault(kind => kind.unlockLVL > level) is { } next)
            seeds.Add((next, true));
        return seeds;
    }

    void AddRenewTools()
    {
        // The search returns a list of its own, so destroying nodes does not disturb the loop over
        // the parent's children.
        foreach (var old in GameObjectsTagged())
            old.Destroy();
        // Worked out from the regrowths left, not from the tools added below: 0 left gives 1, and
        // 1 or more gives 2.
        totalItems = floraMachine.RegrowthLeft < 1 ? 1 : 2;
        InitializeTool(FloraToolType.renew, floraInfo, isBlocked: false);
        // The help sign goes before the advertisement, which is considered only when no help is
        // left. It then needs an available advertisement, and either the setting that shows both
        // tools together or a player who owns none of the cultivation item.
        if (floraMachine.HelpLeft >= 1)
            InitializeTool(FloraToolType.help, floraInfo, isBlocked: false);
        else if (
            CheckAdAvailability()
            && (
                AlgorithmHolder.IsRewardToolsShowAlongWithRegular()
                || GameState.Instance.GetItemCount(floraInfo.cultivationItem) < 1
            )
        )
            InitializeTool(FloraToolType.watch_ad, floraInfo, isBlocked: false);
    }

    /// <summary>The tools left behind by an earlier drag.</summary>
    static IEnumerable<SceneObject> GameObjectsTagged() =>
        UIController
            .Instance.hoversParent.Children.Where(node => node.Name == FloraHoverLayout.DraggedToolName)
            .ToList();

    public int totalItems { get; private set; }

    /// <summary>
    /// The level is tested first, so the advertisement service is not asked for players below the
    /// unlock level.
    /// </summary>
    public static bool CheckAdAvailability() =>
        GameState.Instance.actualLevel >= AlgorithmHolder.GetUnlockLevelForAd()
        && AdsController.Instance.IsAdAvailable(
            nameof(FloraProductionHoverNew),
            AdsController.AdType.rewarded_ad_obstacle
        );

    /// <summary>
    /// Every tool comes through here, so it is both in the row on screen and in slotAreaObjects.
    /// The element joins the row first and the list last, once it is filled.
    /// </summary>
    public FloraHoverElement InitializeTool(FloraToolType type, FloraProductionMachineInfo info, bool isBlocked)
    {
        var element = AddElement(FloraHoverLayout.Element());
        element.Initialize(floraMachine, info, type, isBlocked);
        slotAreaObjects.Add(element);
        return element;
    }

    protected override void OnUpdate()
    {
        // The machine can be destroyed while its hover is open, so it is checked before each
        // refresh.
        if (ShownState == FloraProductionState.producing && floraMachine is { IsDestroyed: false })
            RefreshProgress();
    }

    void RefreshProgress()
    {
        progressPanelHover?.SetMaxValue(floraMachine.ProductionTime);
        // The bar shows time passed, not time left: of 600 with 150 left it stands at 450. Time
        // left below zero counts as 0, which keeps the bar at 600 and not beyond.
        progressPanelHover?.SetValue(floraMachine.ProductionTime - Math.Max(floraMachine.ProductionTimeLeft, 0));
        speedupButton.SetButtonLabel(Localization.Number(floraMachine.SpeedUpPrice));
        // The percentage depends on the time left and on the advertisements already used for this
        // growth, so it is worked out again at each refresh.
        adSpeedupButton.SetButtonLabel(
            $"{AdSpeedUpConfig.Values.CalcSpeededUpPercent(floraMachine.ProductionTimeLeft, floraMachine.TimesSpeededUpWithAd)}%"
        );
    }

    public void CloseWithNotification()
    {
        // Close has the same check, but without this one the event would be raised for a hover
        // that was already shut.
        if (!IsOpen)
            return;
        Close();
        NotificationCenter.Instance.HoverClosed.Raise(new(HoverType.FloraProductionHover));
    }

    public override void Close()
    {
        if (!IsOpen)
            return;
        StopCheckRoutine();
        base.Close();
        // Copied to a list first, because destroying a child changes the collection being walked.
        foreach (var element in spotArea.Children.ToList())
            element.DestroyNow();
        slotAreaObjects.Clear();
        // Lets the machine know that its hover is gone, unless the machine itself was destroyed in
        // the meantime.
        if (floraMachine is { IsDestroyed: false })
            floraMachine.CloseHover();
    }

    public override void SpeedUpWithDiamonds() => floraMachine.SpeedUpWithDiamonds();

    public void SpeedUpWithAd() => ShowAd();

    public void ShowAd()
    {
        // Flag and callback are set before the advertisement starts, so they are in place however
        // soon it closes.
        forceReselectAfterShowAd = true;
        AdsController.Instance.onAdClosedAction = ForceReselectAfterShowAd;
        RewardedAd.Show(
            nameof(FloraProductionHoverNew),
            AdsController.AdType.rewarded_ad_speedup_flora_production,
            RewardPlayer
        );
    }

    /// <summary>
    /// Passed to RewardedAd.Show as the reward. It speeds up the machine and reports the claim,
    /// while reopening the hover is left to ForceReselectAfterShowAd.
    /// </summary>
    public void RewardPlayer()
    {
        floraMachine.SpeedUpWithAd();
        new AdClaimAction(nameof(AdsController.AdType.rewarded_ad_speedup_flora_production)).SendEvents();
    }

    public void ForceReselectAfterShowAd()
    {
        // Clicks the plant again so that the player returns to it after the advertisement; a
        // machine destroyed meanwhile is passed over.
        if (forceReselectAfterShowAd && floraMachine is { IsDestroyed: false })
        {
            floraMachine.ForceClick();
            Log.Info("Reselecting the production popup after ad");
        }
        // Flag and callback are cleared even when no click was made, so the closing of a later
        // advertisement does not click this plant.
        forceReselectAfterShowAd = false;
        AdsController.Instance.onAdClosedAction = null;
    }
}
