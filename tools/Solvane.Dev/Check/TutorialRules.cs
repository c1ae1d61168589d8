using System.Globalization;

namespace Solvane.Dev;

/// <summary>
/// The tutorial's chains: every tag once, links that stay inside the chains, step classes the game knows, the values
/// that each class reads, every guide's words, a way back for every step that needs a screen open, and a linear chain
/// that rises from its first step to its end.
/// </summary>
public static class TutorialRules
{
    /// <summary>What a step class reads from the camera target and from the machine tag of its step.</summary>
    public enum Reads
    {
        Nothing,

        /// <summary>A level of the game.</summary>
        Level,

        /// <summary>A whole number, such as experience within a level.</summary>
        Number,

        /// <summary>The tag of a building, fixture or obstacle of the catalogue.</summary>
        Tag,

        /// <summary>A tag as above, or nothing.</summary>
        MaybeTag,

        /// <summary>An item in its text form, such as BaseItem(1).</summary>
        Item,

        /// <summary>An item as above, or nothing.</summary>
        MaybeItem,

        /// <summary>The code of a story chapter.</summary>
        Chapter,

        /// <summary>A tier of the concierge, 1 to 3.</summary>
        Tier,

        /// <summary>A place in a list, from 1.</summary>
        Index,

        /// <summary>A locked feature of the island by its name, such as clayZone, or nothing.</summary>
        MaybeFeature,
    }

    /// <summary>By class: what its camera target and its machine tag hold. A class not listed reads neither.</summary>
    public static readonly Dictionary<string, (Reads Camera, Reads Machine)> Fields = new(StringComparer.Ordinal)
    {
        ["FreeplayStep"] = (Reads.Nothing, Reads.Level),
        ["LevelReachedAndClosedStep"] = (Reads.Level, Reads.Nothing),
        ["LevelReachedAndClosedWithSkipStep"] = (Reads.Level, Reads.Nothing),
        ["ExpConditionalFullscreenStep"] = (Reads.Level, Reads.Number),
        ["ExpConditionalFullscreenForUnlockablesStep"] = (Reads.Level, Reads.Number),
        ["ExpConditionalWhenNoPopupOnStackFullscreenStep"] = (Reads.Level, Reads.Number),
        ["FullscreenWithConditionsStep"] = (Reads.Level, Reads.Number),
        ["GlobalEventBuildingStep"] = (Reads.Level, Reads.Nothing),
        ["NoConditionFullScreenPopupStep"] = (Reads.MaybeTag, Reads.Nothing),
        ["ClickRotatableObjectStep"] = (Reads.Tag, Reads.Nothing),
        ["ClickRotatableObjectWithSpecialConditionsStep"] = (Reads.Tag, Reads.Nothing),
        ["ClickSpecificRotatableObjectStep"] = (Reads.Tag, Reads.Nothing),
        ["EnterEditModeStep"] = (Reads.Tag, Reads.Nothing),
        ["MoveRotatableObjectStep"] = (Reads.Tag, Reads.Nothing),
        ["ConfirmRotatableObjectPositionStep"] = (Reads.Tag, Reads.Nothing),
        ["ConfirmBuildingStep"] = (Reads.Tag, Reads.Nothing),
        ["BuyRotatableFromUnlockedPopupStep"] = (Reads.Tag, Reads.Nothing),
        ["SpeedUpBuildStep"] = (Reads.Nothing, Reads.Tag),
        ["UnpackStaticRoomStep"] = (Reads.Nothing, Reads.MaybeFeature),
        ["UnpackRotatableObjectStep"] = (Reads.Tag, Reads.Nothing),
        ["UnpackRotatableObjectWithKillLevelConditionStep"] = (Reads.Tag, Reads.Level),
        ["RemoveObstacleStep"] = (Reads.Tag, Reads.Nothing),
        ["CleanStep"] = (Reads.Tag, Reads.Nothing),
        ["BlinkDrawerButtonStep"] = (Reads.MaybeTag, Reads.Nothing),
        ["BlinkShopCategoryButtonStep"] = (Reads.Tag, Reads.Nothing),
        ["BuyBuildingStep"] = (Reads.Tag, Reads.Nothing),
        ["TipBuyFromNewlyUnlockedSectionStep"] = (Reads.Tag, Reads.Nothing),
        ["VignetteStep"] = (Reads.Nothing, Reads.MaybeItem),
        ["TapFirstClientInSpecificServiceStep"] = (Reads.Tag, Reads.Nothing),
        ["CompleteJobBoardStep"] = (Reads.Tag, Reads.Nothing),
        ["EndTreatmentStep"] = (Reads.Tag, Reads.Nothing),
        ["CollectTreatmentRewardStep"] = (Reads.Tag, Reads.Nothing),
        ["SpeedUpAllTreatmentsStep"] = (Reads.Tag, Reads.Nothing),
        ["ConciergeSelectTierStep"] = (Reads.Nothing, Reads.Tier),
        ["ConciergeSelectEnhancementStep"] = (Reads.Item, Reads.Index),
        ["CollectPlantStep"] = (Reads.Nothing, Reads.Item),
        ["SeedPlantItemStep"] = (Reads.Nothing, Reads.Item),
        ["SeedPlantChapterStep"] = (Reads.Nothing, Reads.Item),
        ["SpeedUpItemStep"] = (Reads.Nothing, Reads.Item),
        ["ItemClientStep"] = (Reads.Tag, Reads.Chapter),
        ["StartProductionStep"] = (Reads.Tag, Reads.Item),
        ["ChapterReadyToOpenStep"] = (Reads.Level, Reads.Chapter),
        ["SpeedUpProductionStep"] = (Reads.Tag, Reads.Item),
        ["SeedFloraStep"] = (Reads.Tag, Reads.Nothing),
        ["ClickSpecificRotatableObjectStep"] = (Reads.Tag, Reads.Nothing),
    };

    /// <summary>
    /// By quest tutorial: the step that marks it had, by its tag or, where any tag of its class does, by its class. A
    /// list without it would start again at every chance it gets; the clay and orchard lists need the steps that the
    /// map's conditions look for.
    /// </summary>
    public static readonly Dictionary<QuestType, (StepTag? Tag, string? Class)[]> Marking = new()
    {
        [QuestType.FirstPremiumClientCompleted] =
        [
            (StepTag.level_6_treatment_premium_first_treatment_completed_2, null),
        ],
        [QuestType.VouchersTutorial] = [(StepTag.vouchers_intro, null)],
        [QuestType.ChitChatTutorial] = [(null, "ChitChatAppearStep")],
        [QuestType.GlobalEventTutorial] = [(null, "GlobalEventBadgeStep")],
        [QuestType.AnnChapterShowTip] = [(StepTag.ann_chapter_show_tip, null)],
        [QuestType.AnnChapterFirstTaskCompleted] = [(StepTag.ann_chapter_first_task_completed_arrow_on_task, null)],
        [QuestType.Concierge] = [(StepTag.enhancements_info_part2, null)],
        [QuestType.BeautyUniversity] = [(StepTag.l8_bu_cards_gift_nl, null)],
        [QuestType.MineralClay] = [(StepTag.open_clay_hover, null), (StepTag.start_clay_collect, null)],
        [QuestType.Orchard] = [(StepTag.open_orchard_hover, null), (StepTag.start_tree_grow, null)],
    };

    /// <summary>Classes whose step waits on a screen, a hover or a placement that a reload does not bring back.</summary>
    public static readonly HashSet<string> NeedsOpenScreen = new(StringComparer.Ordinal)
    {
        "ConfirmBuildingStep",
        "ConfirmRotatableObjectPositionStep",
        "MoveRotatableObjectStep",
        "CleanStep",
        "RemoveObstacleStep",
        "BlinkShopCategoryButtonStep",
        "BuyBuildingStep",
        "TipBuyFromNewlyUnlockedSectionStep",
        "VignetteStep",
        // Choosing a tier and collecting an order are not here: with the popup shut, both put the hand on the
        // concierge's house until the player opens it again.
        "ConciergeSelectEnhancementStep",
        "ConciergeOrderStep",
        "CollectVouchersStep",
        "StartProductionStep",
        "SpeedUpProductionStep",
    };

    /// <summary>Classes that cannot complete in this game; a chain that names one would stop there.</summary>
    public static readonly HashSet<string> NeverComplete = new(StringComparer.Ordinal)
    {
        "ClientInviteStep",
        "TapFirstClientInSpecificServiceStep",
        "BookingInfoStep",
        "ItemClientStep",
        "InvitePremiumClientStep",
        "SpeedUpAllTreatmentsStep",
        "ChapterStartStep",
        "BuildRotatableObjectStep",
    };

    /// <summary>Classes that wait for nothing but their guide's answer: without a guide they would wait for ever.</summary>
    static readonly HashSet<string> NeedsGuide = new(StringComparer.Ordinal) { "NoLogicStep" };

    /// <summary>Steps that must show a guide whatever their class, or input stays blocked.</summary>
    static readonly HashSet<StepTag> GuidedTags = [StepTag.first_client_collect_reward];

    const string Answer = "TUTORIAL_V3/TUTORIAL_OK_ANSWER";

    /// <summary>The shipped chains; none shipped is no mistake.</summary>
    public static IEnumerable<ContentProblem> Check(GameContent content)
    {
        if (!ContentFiles.Exists(TutorialChainsData.LinearFile) && !ContentFiles.Exists(TutorialChainsData.QuestsFile))
            return [];
        TutorialChainsData chains;
        try
        {
            chains = TutorialChainsData.Shipped();
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or ContentException)
        {
            return [new(TutorialChainsData.LinearFile, "$", error.Message)];
        }
        return Check(chains, content, Localization.Table("English"), StoryRules.ChapterCodes());
    }

    public static List<ContentProblem> Check(
        TutorialChainsData chains,
        GameContent content,
        IReadOnlyDictionary<string, string> texts,
        IReadOnlySet<string> chapters
    )
    {
        List<ContentProblem> problems = [];
        var linearTags = chains.linear.Select(step => step.tag).ToHashSet();
        HashSet<StepTag> seen = [];
        var all = chains
            .linear.Select(step =>
                (File: TutorialChainsData.LinearFile, Chain: (List<TutorialChainsData.StepData>?)null, step)
            )
            .Concat(
                chains.quests.SelectMany(quest =>
                    quest.Value.Select(step =>
                        (
                            File: TutorialChainsData.QuestsFile,
                            Chain: (List<TutorialChainsData.StepData>?)quest.Value,
                            step
                        )
                    )
                )
            );
        foreach (var (file, chain, step) in all)
        {
            var entry = $"{step.tag}";
            void Problem(string reason) => problems.Add(new(file, entry, reason));
            if (step.tag == StepTag.None)
                Problem("A step needs a tag.");
            if (!seen.Add(step.tag))
                Problem("Two steps have this tag.");
            if (file == TutorialChainsData.LinearFile && (int)step.tag < 0)
                Problem("Negative tags shut every later feature; the linear chain does not use them.");
            if (!TutorialStepRegistry.Knows(step.@class))
                Problem($"'{step.@class}' is no step class.");
            if (NeverComplete.Contains(step.@class))
                Problem($"'{step.@class}' cannot complete in this game.");
            var own = chain?.Select(other => other.tag).ToHashSet() ?? [];
            foreach (var (name, link) in Links(step))
                if (!linearTags.Contains(link) && !own.Contains(link))
                    Problem($"Its {name} '{link}' is no step of its chain or of the linear one.");
            if (step.levelUp is not null && step.levelConstraint is < 1 or > ContentCheck.TopLevel)
                Problem($"It jumps at level {step.levelConstraint}, beyond the game's levels.");
            if (NeedsOpenScreen.Contains(step.@class) && file == TutorialChainsData.LinearFile && step.rollback is null)
                Problem($"'{step.@class}' waits on an open screen: it needs a rollback step for a reload.");
            if (Fields.TryGetValue(step.@class, out var reads))
            {
                if (Wrong(reads.Camera, step.cameraTarget, content, chapters) is { } camera)
                    Problem($"Its camera target {camera}.");
                if (Wrong(reads.Machine, step.targetMachineTag, content, chapters) is { } machine)
                    Problem($"Its machine tag {machine}.");
            }
            var term = $"TUTORIAL_V3/{step.tag.ToString().ToUpperInvariant()}";
            var guided = step.info is StepInfoType.FullScreenPopup or StepInfoType.InGamePopup;
            if (guided && !texts.ContainsKey(term))
                Problem($"There is no English text for '{term}'.");
            if (
                step.info == StepInfoType.FullScreenPopup
                && !texts.ContainsKey($"{term}_ANSWER")
                && !texts.ContainsKey(Answer)
            )
                Problem($"There is no English answer for '{term}'.");
            if (
                (NeedsGuide.Contains(step.@class) || GuidedTags.Contains(step.tag))
                && !guided
                && step.info != StepInfoType.Infographic
            )
                Problem("It waits for its guide's answer, so it needs a guide.");
            if (step.info == StepInfoType.InGamePopup && NeedsGuide.Contains(step.@class) && !step.nextOnAvatarTap)
                Problem("Its cloud is all that can end it, so a tap on the cloud must lead on.");
        }
        foreach (var (quest, steps) in chains.quests)
        foreach (var (tag, @class) in Marking.GetValueOrDefault(quest, []))
            if (!steps.Any(step => (tag is null || step.tag == tag) && (@class is null || step.@class == @class)))
                problems.Add(
                    new(
                        TutorialChainsData.QuestsFile,
                        $"{quest}",
                        $"It lacks its step {tag?.ToString() ?? $"of class '{@class}'"}, so it would never end."
                    )
                );
        problems.AddRange(Linear(chains.linear));
        return problems;
    }

    static IEnumerable<(string Name, StepTag Tag)> Links(TutorialChainsData.StepData step)
    {
        if (step.next is { } next)
            yield return ("next step", next);
        if (step.rollback is { } rollback)
            yield return ("rollback step", rollback);
        if (step.levelUp is { } levelUp)
            yield return ("level-up step", levelUp);
        foreach (var prev in step.prev)
            yield return ("previous step", prev);
    }

    /// <summary>From its first step, the linear chain's next steps rise to its end.</summary>
    static IEnumerable<ContentProblem> Linear(List<TutorialChainsData.StepData> linear)
    {
        if (linear.Count == 0)
            yield break;
        const string File = TutorialChainsData.LinearFile;
        if (linear[0].tag != StepTag.terms_of_service)
            yield return new(File, $"{linear[0].tag}", "The linear chain begins with terms_of_service.");
        var byTag = linear.GroupBy(step => step.tag).ToDictionary(group => group.Key, group => group.First());
        HashSet<StepTag> walked = [];
        for (var step = linear[0]; ; )
        {
            walked.Add(step.tag);
            if (step.tag == StepTag.tut_end_1)
                break;
            if (step.next is not { } next || !byTag.TryGetValue(next, out var following))
            {
                yield return new(File, $"{step.tag}", "The chain stops here before tut_end_1.");
                yield break;
            }
            if ((int)next <= (int)step.tag)
            {
                yield return new(
                    File,
                    $"{step.tag}",
                    $"Its next step '{next}' does not rise: gates compare the numbers."
                );
                yield break;
            }
            step = following;
        }
        foreach (var step in linear.Where(step => !walked.Contains(step.tag)))
            if (!linear.Any(other => Links(other).Any(link => link.Tag == step.tag)))
                yield return new(File, $"{step.tag}", "No step leads here.");
    }

    /// <summary>What is wrong with a value that a class reads, or null.</summary>
    static string? Wrong(Reads kind, string value, GameContent content, IReadOnlySet<string> chapters)
    {
        if (kind == Reads.Nothing)
            return null;
        var number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : (int?)null;
        return kind switch
        {
            Reads.Level when number is not (>= 1 and <= ContentCheck.TopLevel) => $"'{value}' is no level",
            Reads.Number when number is not >= 0 => $"'{value}' is no number",
            Reads.Tier when number is not (>= 1 and <= 3) => $"'{value}' is no tier of the concierge",
            Reads.Index when number is not >= 1 => $"'{value}' is no place in a list",
            Reads.Tag
            or Reads.MaybeTag when !(kind == Reads.MaybeTag && value == "") && content.Catalogue.Find(value) is null =>
                $"'{value}' is no tag of the catalogue",
            Reads.Item
            or Reads.MaybeItem
                when !(kind == Reads.MaybeItem && value == "")
                    && (ItemRef.Parse(value) is not { } item || !content.Items.Contains(item)) =>
                $"'{value}' is no item",
            Reads.Chapter when value != "" && !chapters.Contains(value) => $"'{value}' is no chapter",
            Reads.MaybeFeature when value != "" && !Enum.TryParse<LockedFeature>(value, out _) =>
                $"'{value}' is no locked feature",
            _ => null,
        };
    }
}
