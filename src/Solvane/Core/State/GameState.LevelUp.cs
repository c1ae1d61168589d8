namespace Solvane;

public sealed partial class GameState
{
    private const int InterstitialsLevel = 3;
    private const int NameSignLevel = 4;
    private const int DiamondGiftEveryLevels = 3;
    private const float GiftIconInterval = 0.5f;
    private const float RewardScreenPollSeconds = 0.5f;
    private const float LevelScreenDelay = 1;

    /// <summary>How long a new level's screen waits at most for the last level's gifts to land.</summary>
    private const float GiftsLandingPatience = 6;

    /// <summary>
    /// How long a new level's screen waits at most, from the start of its delay, for the pictures on its cards: they are
    /// made while it waits, and a card opened a moment later without its picture is better than one that keeps the
    /// player waiting seconds after the HUD has shown the new level.
    /// </summary>
    private const float PicturesPatience = 2;

    /// <summary>The last level's gifts on their way to the counters, the icons that a new level's screen waits for.</summary>
    private List<GiftMoving> levelGiftsFlying = [];

    private Routine? ShowPopupRoutine;

    /// <summary>True from a level-up until its screen has opened.</summary>
    public bool isShowingNewLevelPopup;

    /// <summary>What the last level-up added to the shop.</summary>
    public List<Rotations>? BadgedMachines;

    /// <summary>Raised at the end of every level-up. Handlers outlive the scene unless they are removed.</summary>
    public static event Action? OnLevelUp;

    public static int GetGiftsFeatureMinLevel() => BundleManager.GetGiftsFeatureMinLevel();

    public static void LogAchievedLevelEvent(string level) =>
        LocalAnalyticsLog.Write("fb_mobile_level_achieved", new() { ["fb_level"] = level });

    public bool IsShowingPopupRoutineStarted() => ShowPopupRoutine is not null;

    public void RemoveBadge(Rotations rotations) => BadgedMachines?.Remove(rotations);

    public void ForceLevelUp() => LevelUp();

    /// <summary>A level-up of a resort that is not played opens no screen.</summary>
    public void ForgetLevelUpScreen()
    {
        StopRoutine(ShowPopupRoutine);
        ShowPopupRoutine = null;
        isShowingNewLevelPopup = false;
    }

    /// <summary>Of several level-ups in a row, all grant their gifts and only the last opens its screen.</summary>
    public void LevelUp()
    {
        StopRoutine(ShowPopupRoutine);
        Log.Info("LVL UP!");
        var (items, machines, additional) = EnterNextLevel();
        ShowPopupRoutine = StartRoutine(ShowLevelUpPopup(items, machines, additional));
        SettleNextLevel();
        SaveDynamoConnector.Instance.InstantSave();
    }

    /// <summary>
    /// Everything a level-up brings to the resort (the gate line, the waves, the shop's news, unlocks and whoever listens),
    /// without its gifts, its screen and its save: for tools that set up a scene at a level.
    /// </summary>
    public void LevelUpWithoutCelebration()
    {
        EnterNextLevel();
        SettleNextLevel();
    }

    private (List<ItemRef> Items, List<Rotations> Machines, List<Rotations> Additional) EnterNextLevel()
    {
        NotificationCenter.Instance.LevelUp.Raise(new(actualLevel + 1));
        actualLevel++;
        if (actualLevel > 1)
            CacheManager.SetUserHasUpFirstLevel(CognitoEntry.saveID);
        FakeClientSpawner.onLevelUp();
        ClientWaveSynchronizer.Instance.ResetAllWavesNumberPerCurrentLevel();
        RefreshXPBar();

        var resources = ResourcesHolder.val;
        var items = resources
            .items.All.Where(item => item.minimumLevel == actualLevel)
            .Select(item => item.reference)
            .Where(item => item.type is not (ItemType.FakeItem or ItemType.EnhancedItem))
            .ToList();
        var machines = resources.GetMachinesForLevel(actualLevel);
        BadgeInShop(machines);
        var additional = resources.GetAdditionalMachines(actualLevel).Except(machines).ToList();
        return (items, machines, additional);
    }

    private void SettleNextLevel()
    {
        NotificationCenter.Instance.DrawerUpdate.Raise(new());
        StoryController.Instance.RefreshAllChapters();
        ReportLevel();
        UnlockLevelFeatures();
        OnLevelUp?.Invoke();
        IsAnnChapterOpenTutorialCompleted = false;
    }

    /// <summary>Grants the current level's gifts without moving the HUD; <see cref="ShowLevelUpGifts"/> does that.</summary>
    public void GiveLevelUpGifts()
    {
        var (resources, items) = GetLevelUpGifts(actualLevel);
        foreach (var gift in resources)
            AddResource(gift.type, gift.amount, EconomySource.LevelUpGift, updateCounter: false);
        foreach (var gift in items)
            AddResource(gift.itemRef, gift.amount, canExceedLimit: true, EconomySource.LevelUpGift);
    }

    public void ShowLevelUpGifts()
    {
        var (resources, items) = GetLevelUpGifts(actualLevel);
        var delay = 0f;
        var before = GiftSystem.Instance?.Flying() ?? [];
        foreach (var gift in resources)
            FlyToCounter(gift.type, gift.amount, delay += GiftIconInterval);
        foreach (var gift in items)
            FlyToStorage(gift.itemRef, gift.amount, delay += GiftIconInterval);
        levelGiftsFlying = [.. (GiftSystem.Instance?.Flying() ?? []).Except(before)];
        CatchUpCounters();
    }

    /// <summary>The gifts of a level. Past the table they are coins, and diamonds every third level.</summary>
    public static (List<GiftedResources> Resources, List<GiftedItems> Items) GetLevelUpGifts(int level)
    {
        var holder = ResourcesHolder.val;
        var gift = holder.levelUpGifts.Gifts.ElementAtOrDefault(level)
            ?? (
                level % DiamondGiftEveryLevels == 0
                    ? new() { Diamonds = BundleManager.GetDiamondAmountPerLevelUpAfter50() }
                    : new() { Coins = Numbers.Ceil(BundleManager.GetGoldFactorForLevelUpRewardAfter50() * level) }
            );
        return (
            [.. gift.resources.Where(resource => resource.amount > 0)],
            [.. gift.items.Where(item => item.amount > 0 && holder.items.Contains(item.itemRef))]
        );
    }

    private void BadgeInShop(List<Rotations> machines)
    {
        BadgedMachines = [.. machines];
        Map?.BadgeObjectList.Clear();
        Map?.BadgeObjectList.AddRange(machines);
        if (machines is not ([] or [{ infos: RelaxRoomInfo }]))
            Map?.ShowMainButtonBadge();
    }

    private IEnumerator ShowLevelUpPopup(
        List<ItemRef> unlockedItems,
        List<Rotations> unlockedMachines,
        List<Rotations> additionalMachines
    )
    {
        isShowingNewLevelPopup = true;
        // The cards' pictures are made while the screen waits to open, so that it opens with them and not blank.
        var pictures = LevelUpScreenInitializer.AskForPictures(
            unlockedItems,
            [.. unlockedMachines, .. additionalMachines],
            actualLevel
        );
        // Only the last level's gifts, still in the air, hold the screen back, lest it open under them: the coins and
        // stars the player collects, before or meanwhile, fly on under its dimming, or a busy resort's pickups and a
        // sweep's crops would keep it waiting for seconds after the HUD showed the new level.
        var earlier = levelGiftsFlying;
        GiveLevelUpGifts();
        yield return null;

        while (IsRewardScreenOpen())
            yield return Wait.Seconds(RewardScreenPollSeconds);
        var waiting = Clock.PreciseTime;
        yield return Wait.Seconds(LevelScreenDelay);
        // A second level-up soon after the first would otherwise open its screen under the first one's flying gifts.
        for (
            var waited = 0f;
            waited < GiftsLandingPatience && earlier.Exists(icon => !icon.HasLanded && !icon.IsDestroyed);
            waited += RewardScreenPollSeconds
        )
            yield return Wait.Seconds(RewardScreenPollSeconds);
        while (Clock.PreciseTime - waiting < PicturesPatience && !pictures.All(picture => picture.IsReady))
            yield return null;

        OpenLevelUpScreen(unlockedItems, unlockedMachines, additionalMachines);
        NotificationCenter.Instance.LevelReached.Raise(new(actualLevel));
        ShowPopupRoutine = null;
        isShowingNewLevelPopup = false;
    }

    private void ReportLevel()
    {
        AnalyticsParameters.userLevel = actualLevel;
        AnalyticsParameters.userXP = ExperienceAmount;
        Analytics.ReportLevelUp();
        Analytics.ReportFunnel(nameof(AnalyticsFunnel.Level), actualLevel, $"{actualLevel}");
        TenjinController.Instance.ReportLevelUp(actualLevel);
        LogAchievedLevelEvent($"{actualLevel}");
    }

    private void UnlockLevelFeatures()
    {
        if (actualLevel == InterstitialsLevel)
        {
            Prefs.SetBool("InterstitialsForNewUsers", true);
            Prefs.Save();
            IndependentInterstitialsController.OnSetupInterstitials?.Invoke();
        }

        if (actualLevel == NameSignLevel)
            ResortNameSign.Instance?.SetIndicatorVisible(true);

        if (actualLevel == BundleManager.GetMastershipMinLevel())
        {
            foreach (var building in Scenes.FindAll<MasterableRotatableObject>())
                building.SetMasteryProgressOnFirstTimeInSpecialCases();
        }
    }
}
