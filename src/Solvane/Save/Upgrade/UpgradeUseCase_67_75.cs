/*
 * Holds the steps to versions 67 and 75, which rewrite a save in place. Step 67 first runs the
 * shared legacy and tutorial passes, then rebuilds the service card list from the rooms on the
 * field, then edits the opened chapters between LoadStory and SaveStory, and last may clear the
 * university tutorial flag. Its two map overrides give the base class the tutorial steps to move.
 * Step 75 runs the legacy pass alone.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// Ready for the university: the tutorial goes back before the concierge's and university's lessons, the staff of every
/// treatment room the player owns start counting service cards, and one task of the first chapter goes.
/// </summary>
public sealed class UpgradeUseCase_67 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const string SERVICE_CARD_DYNAMIC_REWARD_STR_FORMAT = "{0}@0@{1}";
    const int UIVERSITY_UNLOCK_LEVEL = 8;
    const int ChapterName = 4;
    const int ChapterQuests = 14;

    /// <summary>
    /// Treatment rooms without an entry here get no card. The enum member's name goes into the save
    /// as text, so renaming one changes what is written.
    /// </summary>
    readonly Dictionary<string, StoryCharacter.StoryCharacterTag> treatRoomCharacters = new()
    {
        ["Massage"] = StoryCharacter.StoryCharacterTag.massage_character,
        ["Hairdresser"] = StoryCharacter.StoryCharacterTag.hairdresser_character,
        ["NailArtist"] = StoryCharacter.StoryCharacterTag.nail_artist_character,
        ["FootSpa"] = StoryCharacter.StoryCharacterTag.foot_spa_character,
        ["MakeUpArtist"] = StoryCharacter.StoryCharacterTag.make_up_artist_character,
        ["Waxing"] = StoryCharacter.StoryCharacterTag.waxing_character,
        ["Aromatherapy"] = StoryCharacter.StoryCharacterTag.aromatherapy_character,
        ["HotTub"] = StoryCharacter.StoryCharacterTag.hot_tub_character,
        ["FacialCare"] = StoryCharacter.StoryCharacterTag.facial_care_character,
        ["BodyWraps"] = StoryCharacter.StoryCharacterTag.body_wraps_character,
        ["Sauna"] = StoryCharacter.StoryCharacterTag.sauna_character,
        ["ScrubPeeling"] = StoryCharacter.StoryCharacterTag.scrub_peeling_character,
    };

    readonly Dictionary<string, string[]> chaptersTaskRemoveDisc = new() { ["diah_c1_lvl3"] = ["Diah_c1_q2"] };

    protected override Dictionary<StepTag, StepTag> GetStepsMap()
    {
        Dictionary<StepTag, StepTag> map = [];
        foreach (
            var step in new[]
            {
                StepTag.enhancements_info_part1,
                StepTag.enhancements_info_part2,
                StepTag.concierge_house_unlock,
                StepTag.concierge_house_unpack,
                StepTag.concierge_intro,
                StepTag.booking_schedule_unlocked,
                StepTag.level_6_premium_infographic,
                StepTag.level_6_enhancement_shop_intro,
                StepTag.level_6_enhancement_shop_arrow,
            }
        )
            map[step] = StepTag.level_5_start_duravo;
        map[StepTag.level_8_ann_start] = StepTag.l8_bu_intro;
        map[StepTag.unlock_greenbar_pointer] = StepTag.l8_bu_intro;
        return map;
    }

    protected override Dictionary<int, StepTag> GetLevelStepsMap() => new() { [7] = StepTag.level_5_start_duravo };

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        UpgradeTutorial(save);

        List<string> cards = [];
        foreach (var record in save.FieldObjectsData)
        {
            var tag = UpgradeRecords.Tag(record);
            if (
                tag.Length == 0
                || !UpgradeRecords.IsTreatmentRoom(tag)
                || !treatRoomCharacters.TryGetValue(tag, out var character)
            )
                continue;
            // The level has a floor of 8: a level 5 save with a Massage room gets
            // massage_character@0@8, a level 12 one massage_character@0@12.
            var entry = string.Format(
                CultureInfo.InvariantCulture,
                SERVICE_CARD_DYNAMIC_REWARD_STR_FORMAT,
                character,
                Math.Max(save.Level, UIVERSITY_UNLOCK_LEVEL)
            );
            // Two rooms with the same tag give the same text, which is kept once.
            if (!cards.Contains(entry))
                cards.Add(entry);
        }
        save.DynamicRewardServiceCardsData = cards;

        LoadStory(save);
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            var fields = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR);
            // A chapter with fewer than five fields is looked up as an empty name, finds no entry
            // and is passed over.
            if (!chaptersTaskRemoveDisc.TryGetValue(fields.ElementAtOrDefault(ChapterName) ?? "", out var texts))
                continue;
            foreach (var text in texts)
            {
                // Split afresh for each text, because the previous pass may have rewritten the
                // chapter. A listed chapter with no field 14 stops the upgrade with an exception.
                var quests = _openedChapters[index]
                    .Split(STORY_CHAPTER_ARRAY_SEPARATOR)
                    .ElementAtOrDefault(ChapterQuests)
                    ?? throw UpgradeRecords.Unreadable("the chapter", _openedChapters[index]);
                // For a%Diah_c1_q2%b this leaves a%b. If the removal would empty the list, the
                // chapter keeps its tasks unchanged.
                var left = quests.Split('%').Where(task => !task.Contains(text)).ToArray();
                if (left.Length > 0)
                    _openedChapters[index] = UpgradeRecords.Substitute(
                        _openedChapters[index],
                        quests,
                        string.Join('%', left)
                    );
            }
        }
        SaveStory(save);

        // A visit, or a save at or below the unlock level, keeps the flag it had.
        if (!visitingPurpose && save.Level > UniversityModificatorsController.UNLOCK_LEVEL)
            save.BeautyUniversityTutorialCompleted = false;
        return save;
    }
}

/// <summary>Only carries old names over.</summary>
public sealed class UpgradeUseCase_75 : BaseUpgradeUseCase, IUpgradeUseCase
{
    /// <summary>
    /// VersionManager finds steps by class name, so without this class a save would get the number
    /// 75 and no legacy pass.
    /// </summary>
    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        return save;
    }
}
