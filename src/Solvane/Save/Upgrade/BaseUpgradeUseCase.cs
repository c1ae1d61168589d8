/*
 * Gives the steps that upgrade old saves their common tools, which edit the given Save in place. A
 * derived step calls what it needs: UpgradeLegacyCode for renamed fields, UpgradeTutorial for the
 * saved tutorial step, steered by the maps and hooks it overrides, and LoadStory followed by
 * SaveStory around changes to the three story lists. Those lists are the only state an instance
 * keeps. BaseAdapter stands apart and only hands a save to the helpers derived from it.
 */
namespace Solvane;

/// <summary>What the upgrade steps share: the legacy conversion, the tutorial remap and a working copy of the story.</summary>
public abstract class BaseUpgradeUseCase
{
    protected const char MAIN_STORY_SEPARATOR = '@';
    /// <summary>
    /// For example, "a#b@c@d" holds the completed chapters a and b, the opened chapter c and the
    /// character d.
    /// </summary>
    protected const char STORY_ARRAY_SPLIT_SEPARATOR = '#';
    /// <summary>
    /// LoadStory does not split on this one, so an entry that contains it stays a single string.
    /// </summary>
    protected const char STORY_CHAPTER_ARRAY_SEPARATOR = '$';

    /// <summary>
    /// Filled by LoadStory and written by SaveStory; saving without loading first would replace the
    /// story with the bare separators "@@".
    /// </summary>
    protected List<string> _completedChapters = [];
    protected List<string> _openedChapters = [];
    protected List<string> _characters = [];

    /// <summary>
    /// The values are positions in the story text, so their order must match the order in which
    /// SaveStory joins the lists.
    /// </summary>
    protected enum STORY_PART_INDEX
    {
        COMPLETED_CHAPTERS,
        OPENED_CHAPTERS,
        CHARACTERS,
    }

    protected static void AddExp(int expToAdd, Save save) => save.Experience += expToAdd;

    protected static void SetExp(int expToSet, Save save) => save.Experience = expToSet;

    /// <summary>Copies superseded fields into their successors and renames old codes in the map records.</summary>
    protected static void UpgradeLegacyCode(Save save)
    {
        static string Or(string text, string legacy) => string.IsNullOrEmpty(text) ? legacy : text;

        // A value already present wins, and the legacy one only fills a gap.
        save.SolvaneName = Or(save.SolvaneName, save.HospitalName);
        if (save.Items.Count == 0)
            save.Items = save.Elixirs;
        // Copied without a look at the present value, so on a record whose legacy fields are unset
        // this would overwrite newer data.
        save.ZededadudSlots = save.RerodiveSlots;
        save.TreatClientCounter = save.DiagnoseClientCounter;
        save.HomeZededadudVisited = save.HomeRerodiveVisited;
        save.LobbyClients = LegacyCodeWrapper.ConvertSaveData(Or(save.LobbyClients, save.LobbyPatients));
        save.AdvancedClientCounter = Or(save.AdvancedClientCounter, save.AdvancedPatientCounter);
        save.AdvancedItemsCounter = Or(save.AdvancedItemsCounter, save.AdvancedCuresCounter);
        save.PlantStorageToUpgrade = save.ElixirTankToUpgrade;
        save.ProductStorageToUpgrade = save.ElixirStoreToUpgrade;
        // ConvertAll builds a new list, so a reference taken to the old one before this does not
        // see the renamed records.
        save.FieldObjectsData = save.FieldObjectsData.ConvertAll(LegacyCodeWrapper.ConvertSaveData);
        save.RelaxSpaceObjectsData = save.RelaxSpaceObjectsData.ConvertAll(LegacyCodeWrapper.ConvertSaveData);
    }

    protected virtual Dictionary<StepTag, StepTag> GetStepsMap() => [];

    /// <summary>For step names that no longer exist.</summary>
    protected virtual Dictionary<string, StepTag> GetUnparsedStepsMap() => [];

    /// <summary>By player level, for steps that neither of the other maps knows.</summary>
    protected virtual Dictionary<int, StepTag> GetLevelStepsMap() => [];

    protected virtual void DoAdditionalStuffOnStepUpgrade(StepTag prevStepTag, StepTag newStepTag, Save save) { }

    protected virtual void DoAdditionalStuffOnStepUpgrade(string prevStepTag, StepTag newStepTag, Save save) { }

    protected virtual void DoAdditionalStuffOnLevelStepUpgrade(Save save) { }

    /// <summary>Moves the saved tutorial step to the one that has taken its place.</summary>
    protected Save UpgradeTutorial(Save save)
    {
        var name = save.LinearTutorialStepTag;
        // IsDefined accepts exact names only, whereas Enum.Parse alone would also take a number
        // such as "5" for a step.
        StepTag? step = Enum.IsDefined(typeof(StepTag), name) ? Enum.Parse<StepTag>(name) : null;
        if (step is null)
            Log.Error($"\"{name}\" is not a tutorial step.");

        // The step's own mapping comes first, then the map for unknown names, then the player's
        // level, which also serves known steps without a mapping.
        if (step is { } known && GetStepsMap().TryGetValue(known, out var next))
        {
            save.LinearTutorialStepTag = next.ToString();
            DoAdditionalStuffOnStepUpgrade(known, next, save);
        }
        else if (
            (step is null && GetUnparsedStepsMap().TryGetValue(name, out next))
            || GetLevelStepsMap().TryGetValue(save.Level, out next)
        )
        {
            save.LinearTutorialStepTag = next.ToString();
            // The string overload runs here even for a known step, when it was moved by level.
            DoAdditionalStuffOnStepUpgrade(name, next, save);
        }
        else if (step is { } unchanged)
        {
            // The step stays, and the hook gets it as both old and new, so an override can tell
            // this case by comparing them.
            DoAdditionalStuffOnStepUpgrade(unchanged, unchanged, save);
            DoAdditionalStuffOnLevelStepUpgrade(save);
        }
        else
            Log.Error("Critical error - this shouldnt happens");
        // A name that no map could place is still in the record here, after the error.
        return save;
    }

    protected void LoadStory(Save save)
    {
        var parts = save.Story.Split(MAIN_STORY_SEPARATOR);
        // An empty part gives null, since Split would turn it into a list with one empty entry;
        // the caller then keeps the list it had.
        List<string>? Read(STORY_PART_INDEX index) =>
            parts.ElementAtOrDefault((int)index) is { Length: > 0 } part
                ? [.. part.Split(STORY_ARRAY_SPLIT_SEPARATOR)]
                : null;

        _completedChapters = Read(STORY_PART_INDEX.COMPLETED_CHAPTERS) ?? _completedChapters;
        _openedChapters = Read(STORY_PART_INDEX.OPENED_CHAPTERS) ?? _openedChapters;
        _characters = Read(STORY_PART_INDEX.CHARACTERS) ?? _characters;
    }

    protected void SaveStory(Save save) =>
        save.Story = string.Join(
            MAIN_STORY_SEPARATOR,
            new[] { _completedChapters, _openedChapters, _characters }.Select(part =>
                string.Join(STORY_ARRAY_SPLIT_SEPARATOR, part)
            )
        );

    /// <summary>The base of the helpers through which a step reads and rewrites the map records.</summary>
    public abstract class BaseAdapter
    {
        protected readonly Save save;

        protected BaseAdapter(Save save)
        {
            // Set before Initialize so that an override can use the save.
            this.save = save;
            Initialize();
        }

        /// <summary>Runs during construction, before a derived constructor's body.</summary>
        protected virtual void Initialize() { }
    }
}
