/*
 * Brings a save forward in place, one independent step after another: tutorial step, waves,
 * enhancements, story tasks and relax room orders. Strings are split, changed and substituted back
 * through UpgradeRecords. A bad tutorial step is logged and passed over, whereas an unreadable
 * item of the player throws out of Upgrade. The relax room step expects room data that already
 * contains the bed time inserted by UpgradeUseCase_27.
 */
namespace Solvane;

/// <summary>
/// The tutorial moves on, waves count their rewards, players from level 6 get one enhancement of each tier, and
/// the orders of clients in relax huts lose the parts that no longer exist.
/// </summary>
public sealed class UpgradeUseCase_30 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const int MIN_LEVEL_TO_ADD_ENHANCEMENTS = 6;
    const int ENHANCEMENTS_TIER1_AMOUNT = 1;
    const int ENHANCEMENTS_TIER2_AMOUNT = 1;
    const int ENHANCEMENTS_TIER3_AMOUNT = 1;
    /// <summary>
    /// Orders with this many parameters or fewer are left alone; longer ones keep these plus up to
    /// MAX_REQUIRED_ITEM_TYPES_TO_CURE more.
    /// </summary>
    const int BEAUTY_PACK_ELEMENT_BASIC_PARAMS_AMOUNT = 9;
    const int MAX_REQUIRED_ITEM_TYPES_TO_CURE = 4;
    const string BUILDING_WORKING_STATE = "working";

    readonly Dictionary<string, string> chapterTaskTypeToConvert = new() { ["SMALL_TALK_LAST"] = "SMALL_TALK" };

    /// <summary>
    /// No target is also a key, so one lookup reaches the final step. A valid step that is not
    /// listed stays as it is.
    /// </summary>
    readonly Dictionary<StepTag, StepTag> stepsMap = new()
    {
        [StepTag.rating_intro] = StepTag.level_6_part_1_ann,
        [StepTag.magazine_rating] = StepTag.level_6_part_1_ann,
        [StepTag.level_6_part_2_ann] = StepTag.level_6_part_1_ann,
        [StepTag.magazine_reward] = StepTag.level_6_part_1_ann,
        [StepTag.main_gate_redirect_and_tap] = StepTag.massage_treatment_intro,
        [StepTag.main_gate_clean] = StepTag.massage_treatment_intro,
        [StepTag.guest_house_tap] = StepTag.guest_house_intro,
        [StepTag.treatment_general_intro] = StepTag.massage_treatment_intro,
        [StepTag.treatment_general_intro_2] = StepTag.massage_treatment_intro,
        [StepTag.first_client_entrance_follow] = StepTag.massage_treatment_intro,
        [StepTag.guest_house_outro] = StepTag.massage_treatment_intro,
        [StepTag.first_client_treatment_follow] = StepTag.first_client_speed_up,
    };

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        // ParseStep throws on a name that is not a defined step. Catching it here keeps the old
        // tag and lets the remaining steps run.
        try
        {
            if (stepsMap.TryGetValue(ParseStep(save.LinearTutorialStepTag), out var step))
                save.LinearTutorialStepTag = step.ToString();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
        // Each non-empty wave gets the suffix: "a!!b" becomes "a^0^0!!b^0^0".
        save.ClientWaves = UpgradeRecords.AppendToWaves(save.ClientWaves, "^0^0");
        // Below this level the items are not even parsed, so an unreadable entry throws just for
        // players who reach it.
        if (save.Level >= MIN_LEVEL_TO_ADD_ENHANCEMENTS)
            AddEnhancements(save);
        LoadStory(save);
        for (var index = 0; index < _openedChapters.Count; index++)
            foreach (var (from, to) in chapterTaskTypeToConvert)
                _openedChapters[index] = _openedChapters[index].Replace(from, to);
        SaveStory(save);
        ShortenRelaxClientOrders(save);
        return save;
    }

    /// <summary>A step by its name; anything else throws, for the caller to log.</summary>
    internal static StepTag ParseStep(string name) =>
        Enum.TryParse<StepTag>(name, out var step) && Enum.IsDefined(step) && !name.Any(char.IsWhiteSpace)
            ? step
            : throw new ArgumentException($"Requested value '{name}' was not found.");

    /// <summary>
    /// Reads "key+count" entries into a list, which keeps their order, and puts newly gained items
    /// at the end. A malformed or repeated key throws before save.Items is touched.
    /// </summary>
    static void AddEnhancements(Save save)
    {
        List<KeyValuePair<int, int>> items = [];
        foreach (var entry in save.Items)
        {
            var parts = entry.Split('+');
            if (parts.Length != 2)
                throw UpgradeRecords.Unreadable("an item of the player", entry);
            var key = UpgradeRecords.Int(parts[0], "an item of the player");
            if (items.Any(pair => pair.Key == key))
                throw UpgradeRecords.Unreadable("an item counted twice", entry);
            items.Add(new(key, UpgradeRecords.Int(parts[1], "an item of the player")));
        }
        foreach (
            var entry in ResourcesHolder.val.GetAllItemsOfType(ItemType.EnhancedItem).OfType<EnhancedResourceInfo>()
        )
        {
            if (entry.reference == ItemRef.invalid)
                continue;
            var key = entry.reference.Key;
            var index = items.FindIndex(pair => pair.Key == key);
            // A missing item starts at zero so that the addition below serves both cases: for tier
            // 1, "7+2" becomes "7+3" and an item not yet owned becomes "7+1".
            if (index < 0)
            {
                items.Add(new(key, 0));
                index = items.Count - 1;
            }
            // Another tier adds nothing, though an item that was missing is still listed with a
            // count of zero.
            var more = entry.tier switch
            {
                1 => ENHANCEMENTS_TIER1_AMOUNT,
                2 => ENHANCEMENTS_TIER2_AMOUNT,
                3 => ENHANCEMENTS_TIER3_AMOUNT,
                _ => 0,
            };
            items[index] = new(key, items[index].Value + more);
        }
        if (items.Count > 0)
            save.Items = [.. items.Select(pair => FormattableString.Invariant($"{pair.Key}+{pair.Value}"))];
    }

    /// <summary>
    /// Follows the nesting down to the orders: field 4, element 4 of exactly five, part 6 of the
    /// client, then the piece after the first "&gt;". A record that lacks a level is left
    /// unchanged.
    /// </summary>
    static void ShortenRelaxClientOrders(Save save)
    {
        var list = save.FieldObjectsData;
        for (var index = 0; index < list.Count; index++)
        {
            var fields = list[index].Split('/');
            if (
                fields.Length < 5
                || !UpgradeRecords.IsRelaxRoom(UpgradeRecords.Tag(list[index]))
                || fields[2] != BUILDING_WORKING_STATE
                || fields[4].Length == 0
            )
                continue;
            var data = fields[4];
            var elements = data.Split('?');
            if (elements.Length != 5 || elements[4].Length == 0)
                continue;
            var parts = elements[4].Split('!');
            if (parts.Length < 7 || parts[6].Length == 0)
                continue;
            var pieces = parts[6].Split('>');
            if (pieces.Length < 2 || pieces[1].Length == 0)
                continue;
            var newData = data;
            foreach (var element in pieces[1].Split('&'))
            {
                var orderParts = element.Split('*');
                if (element.Length == 0 || orderParts.Length <= BEAUTY_PACK_ELEMENT_BASIC_PARAMS_AMOUNT)
                    continue;
                // Keeps the first 13 parameters: an order of 15 loses its last two, and one of 10
                // to 13 comes out the same.
                var kept = string.Join(
                    '*',
                    orderParts.Take(BEAUTY_PACK_ELEMENT_BASIC_PARAMS_AMOUNT + MAX_REQUIRED_ITEM_TYPES_TO_CURE)
                );
                // Starts from newData rather than data so that the cuts to several orders add up.
                // Identical orders are all shortened by the first substitution.
                newData = UpgradeRecords.Substitute(newData, element, kept);
            }
            list[index] = UpgradeRecords.Substitute(list[index], data, newData);
        }
    }
}
