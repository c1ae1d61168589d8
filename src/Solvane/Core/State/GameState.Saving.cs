/*
 * Turns belongings, level, counters and tutorial flags into a save record and back. SaveData and
 * LoadData are the entry points and pass the record to SaveParts; the internal Save and Load
 * methods each copy one group of fields. Tables and lists become text split by '+', '/', ';' or
 * '?', so a writer and its reader must use the same separators. A number out of range ends a save,
 * while a load throws on a count that does not parse. Parts of the work depend on the current map
 * and on whether the player is visiting.
 */
namespace Solvane;

public sealed partial class GameState
{
    /// <summary>The last save record was filled without error; no other is sent to the cloud.</summary>
    public static bool saveFilePrepared;

    /// <summary>Copies the player's own state into the record. A value out of its range ends the copy with a save error.</summary>
    public void SaveData(Save save, bool isVisiting) => SaveParts.Write(LoadMoment.PlayerState, save, isVisiting);

    /// <summary>
    /// Replaces the player's own state with the record's, then shows the level bar, gives the analytics their figures,
    /// opens a loot box still owed, counts the day of play and tells the lessons. The map recounts the storages.
    /// </summary>
    public void LoadData(Save save)
    {
        // The read has to come first, because the name test and the analytics below use the state
        // it fills.
        SaveParts.Read(LoadMoment.PlayerState, save, new(TimePassed: 0, IsMapVisiting));
        RefreshXPBar();
        // An empty name leaves the one analytics already had.
        if (SolvaneName != "")
            AnalyticsParameters.solvaneName = SolvaneName;
        if (!IsMapVisiting)
            AnalyticsParameters.Describe(this);
        LootBoxManager.Instance?.TryToCompletePurchase();
        if (!IsMapVisiting)
            ContinousPlayController.Instance.OnSessionStart();
        foreach (var behaviour in NonLinearTutorialController_QRN.Instance.nonLinearBahaviours)
            behaviour.OnGameLoaded();
    }

    /// <summary>
    /// The upper bound is the largest int, so only a negative count can fail; zero passes.
    /// </summary>
    internal static int CheckedCount(int count, string label) => Checkers.CheckedAmount(count, 0, int.MaxValue, label);

    /// <summary>As the check above, for a label of a kind, a key and a word, put together only if the count is bad.</summary>
    static int CheckedCount<TKey>(int count, string kind, TKey key, string what) =>
        count >= 0 ? count : CheckedCount(count, $"{kind}{key}{what}");

    /// <summary>
    /// Each table becomes entries of key and count: item 12 held 5 times is written as "12+5". The
    /// counts are checked while the text is built, so a negative one ends the copy before that
    /// table is assigned to the record.
    /// </summary>
    internal void SaveBelongings(Save save)
    {
        save.Items =
        [
            .. resources.Select(item =>
                $"{item.Key}+{CheckedCount(item.Value, "ProductStorage ", item.Key, " amount: ")}"
            ),
        ];
        save.ServiceCards =
        [
            .. serviceCards.Select(card =>
                $"{card.Key.characterTag}+{CheckedCount(card.Value, "ServiceCard ", card.Key.characterTag, ", amount:")}"
            ),
        ];
        // Keys must be free of ';' and '/'. A key with a '/' splits into three pieces on reading,
        // and ReadCounts skips such an entry.
        save.StoredItems = string.Join(
            ';',
            StoredObjects.Select(stored =>
                $"{stored.Key}/{CheckedCount(stored.Value, "Stored objects ", stored.Key, "amount: ")}"
            )
        );
        save.CoinAmount = CheckedCount(coinAmount, "Coins");
        save.DiamondAmount = CheckedCount(diamondAmount, "Diamonds");
        save.VoucherAmount = CheckedCount(VoucherAmount, "Vouchers");
        save.ProductStorageToUpgrade = CheckedCount(ProductStorageToUpgrade, "ProductStorageToUpgrade");
        save.PlantStorageToUpgrade = CheckedCount(PlantStorageToUpgrade, "PlantStorageToUpgrade");
    }

    internal void LoadBelongings(Save save)
    {
        // The new table replaces the old one only after every entry has parsed. A repeated key or
        // an entry without '+' throws and leaves the old table in place.
        resources = save
            .Items.Select(item => item.Split('+'))
            .ToDictionary(item => int.Parse(item[0]), item => int.Parse(item[1]));
        LoadServiceCards(save.ServiceCards);
        // Nothing in this method refills these, so a load always leaves them empty at this point.
        BuiltObjects.Clear();
        // With nothing stored the text is empty and splits into one empty entry, which ReadCounts
        // skips, leaving an empty table.
        ReadCounts(StoredObjects, save.StoredItems.Split(';'), '/');
        CoinAmount = save.CoinAmount;
        DiamondAmount = save.DiamondAmount;
        VoucherAmount = save.VoucherAmount;
        ProductStorageToUpgrade = save.ProductStorageToUpgrade;
        PlantStorageToUpgrade = save.PlantStorageToUpgrade;
    }

    /// <summary>A save with cards gets exactly those; one without gets an empty card for every staff member.</summary>
    private void LoadServiceCards(List<string> saved)
    {
        serviceCards.Clear();
        foreach (var fields in saved.Select(card => card.Split('+')))
        {
            // A tag that does not parse to a card is dropped without an error, and its count is
            // not read.
            if (ServiceCard.Parse(fields[0]) is { } card)
                serviceCards[card] = int.Parse(fields[1]);
        }

        // This tests the saved list, not the cards accepted from it: a list of only unknown tags
        // still counts as a save with cards and gets no empty ones.
        if (saved is not [])
            return;

        foreach (
            var staff in ResourcesHolder.val.storyCharactersDatabase.characters.Where(character =>
                character.characterType == StoryCharacterInfo.CharacterType.SERVICE
            )
        )
            serviceCards[new(staff.Tag)] = 0;
    }

    internal void SaveProgress(Save save)
    {
        save.version = LoadingGame.version;
        save.gameVersion = LoadingGame.ApplicationVersion;
        // Only the record gets the raised version; the field keeps its loaded value, so IsNewBuild
        // gives the same answer for later saves of this session.
        save.maxGameVersion = IsNewBuild() ? LoadingGame.ApplicationVersion : maxGameVersion;
        save.Level = Checkers.CheckedAmount(actualLevel, 1, int.MaxValue, "Actual level");
        save.Experience = Checkers.CheckedExperience(ExperienceAmount, actualLevel);
        save.SolvaneName = Checkers.CheckedSolvaneName(SolvaneName is "" ? null : SolvaneName);
        save.GameplayTimer = GameplayTimer;
        save.FieldAreasUnlockedDuringUpgrade31 = CheckedCount(
            fieldAreasUnlockedDuringUpgrade31,
            "Field Areas Unlocked During Upgrade 31"
        );
        // The map's number of field areas is the limit; without a map only a negative value is
        // refused.
        save.ExpansionsField = Checkers.CheckedAmount(
            ExpansionsField,
            0,
            Map?.mapConfig.Field.areas.Count ?? int.MaxValue,
            "Field expansions"
        );
        save.AdvancedClientCounter = ClientsCount.Save();
        save.AdvancedItemsCounter = ItemsCount.Save();
        save.RelaxRoomRandomizedCounter = string.Join('?', relaxRoomRandomized.Select(hut => $"{hut.Key};{hut.Value}"));
        save.NewWavesInTreatment = string.Join('?', newWaves);
        // A machine not in the building list gives -1, and a missing map gives null; the filter
        // drops both. Places 3, -1 and 7 are written as "3?7".
        save.BadgesToShow = string.Join(
            '?',
            (BadgedMachines ?? [])
                .Select(machine => Map?.rotationsIDs.FindIndex(entry => entry.infos == machine.infos))
                .Where(index => index >= 0)
        );
        save.SmallTalkCounter = SmallTalkCounter;
        save.RemovedObstacleCounter = RemovedObstacleCounter;
        save.TreatClientCounter = TreatClientCounter;
        save.IsAnnChapterOpenTutorialCompleted = IsAnnChapterOpenTutorialCompleted;
        save.IsAnnChapterFirstTaskTutorialCompleted = IsAnnChapterFirstTaskTutorialCompleted;
        save.IsConciergeTutorialCompleted = IsConciergeTutorialCompleted;
        save.VouchersTutorialCompleted = VouchersTutorialCompleted;
        save.ChitChatTutorialCompleted = ChitChatTutorialCompleted;
        save.GlobalEventsTutorialCompleted = GlobalEventsTutorialCompleted;
        save.FirstPremiumClientStepCompleted = FirstPremiumClientStepCompleted;
    }

    internal void LoadProgress(Save save)
    {
        Version = save.version;
        // Must be set before IsNewBuild is asked, since that compares the running version with
        // this field.
        maxGameVersion = save.maxGameVersion;
        if (IsNewBuild())
            Log.Error(
                $"Detected different game version! Rewarding player! old: {save.gameVersion} new: {LoadingGame.ApplicationVersion}"
            );
        if (!IsMapVisiting)
            UpdateReward.NoteLoaded(IsNewBuild());
        // The time between the save and now, negative if the save carries a later time than the
        // clock. A difference too large for an int wraps instead of throwing.
        ReturnTime = unchecked((int)((long)ServerTime.getTime() - save.saveDateTime));
        actualLevel = save.Level;
        ExperienceAmount = save.Experience;
        SolvaneName = save.SolvaneName;
        GameplayTimer = save.GameplayTimer;
        fieldAreasUnlockedDuringUpgrade31 = save.FieldAreasUnlockedDuringUpgrade31;
        ExpansionsField = save.ExpansionsField;
        // On a visit both counters keep what they held before the load.
        if (!IsMapVisiting)
        {
            ClientsCount.Load(save.AdvancedClientCounter);
            ItemsCount.Load(save.AdvancedItemsCounter);
        }
        ReadCounts(relaxRoomRandomized, save.RelaxRoomRandomizedCounter.Split('?'), ';');
        newWaves.Clear();
        // Intersect keeps only exact names of the enum and each just once, so empty text, unknown
        // names and repeats vanish before Enum.Parse could throw on them.
        newWaves.AddRange(
            save.NewWavesInTreatment.Split('?')
                .Intersect(Enum.GetNames<TreatmentRoomType>())
                .Select(Enum.Parse<TreatmentRoomType>)
        );
        LoadShopBadges(save.BadgesToShow);
        SmallTalkCounter = save.SmallTalkCounter;
        RemovedObstacleCounter = save.RemovedObstacleCounter;
        TreatClientCounter = save.TreatClientCounter;
        IsAnnChapterOpenTutorialCompleted = save.IsAnnChapterOpenTutorialCompleted;
        IsAnnChapterFirstTaskTutorialCompleted = save.IsAnnChapterFirstTaskTutorialCompleted;
        IsConciergeTutorialCompleted = save.IsConciergeTutorialCompleted;
        VouchersTutorialCompleted = save.VouchersTutorialCompleted;
        ChitChatTutorialCompleted = save.ChitChatTutorialCompleted;
        GlobalEventsTutorialCompleted = save.GlobalEventsTutorialCompleted;
        FirstPremiumClientStepCompleted = save.FirstPremiumClientStepCompleted;
    }

    /// <summary>The badges are stored as places in the map's building list.</summary>
    private void LoadShopBadges(string text)
    {
        if (text == "")
        {
            BadgedMachines = null;
            Map?.HideMainButtonBadge();
            return;
        }

        // A place beyond the end of the list, or any place without a map, gives null, and OfType
        // removes it. Since only places are stored, reordering the building list would move saved
        // badges to other machines.
        BadgedMachines =
        [
            .. text.Split('?')
                .Select(index => Map?.rotationsIDs.ElementAtOrDefault(int.Parse(index)))
                .OfType<Rotations>(),
        ];
        Map?.AddBadgeForItems(BadgedMachines);
        Map?.ShowMainButtonBadge();
    }

    private bool IsNewBuild() => SaveLoadController.CheckIfGameUpgraded(LoadingGame.ApplicationVersion, maxGameVersion);

    /// <summary>Refills a table from entries of a name and a count; an entry of another shape is skipped.</summary>
    private static void ReadCounts(Dictionary<string, int> counts, string[] entries, char separator)
    {
        counts.Clear();
        foreach (var entry in entries)
        {
            // A count that is not a whole number still throws, and of two entries with the same
            // name the later one wins.
            if (entry.Split(separator) is [var name, var count])
                counts[name] = int.Parse(count);
        }
    }
}
