/*
 * Gathers the text keys that items, rooms, cast, boxes and shop tiles refer to, and reports those
 * absent from the English table. The Terms overloads decide which keys an entry needs, and the
 * local function Missing turns absent ones into problems placed at that entry. TextsGivenTwice
 * works apart from the content: it reads the language's JSON files one by one, because a merged
 * table can no longer show that two files disagree.
 */
using System.Text.Json;

namespace Solvane.Dev;

/// <summary>Every name and description that the content implies has an English text.</summary>
static class TermRules
{
    const string Language = "English";

    public static IEnumerable<ContentProblem> Check(GameContent content)
    {
        var texts = Localization.Table(Language);
        // The caller supplies the problem factory, since only it knows which file and entry the
        // term came from.
        IEnumerable<ContentProblem> Missing(IEnumerable<string> terms, Func<string, ContentProblem> problem) =>
            terms
                .Where(term => !texts.ContainsKey(term))
                .Select(term => problem($"There is no {Language} text for '{term}'."));

        // The spreads run here, so the result is complete on return and a failure to read a locale
        // file surfaces from this call.
        return
        [
            .. content.Items.All.SelectMany(item => Missing(Terms(item), reason => content.Problem(item, reason))),
            .. content.Catalogue.All.SelectMany(info => Missing(Terms(info), reason => content.Problem(info, reason))),
            .. content.Cast.characters.SelectMany(who =>
                Missing(
                    [who.characterNameTerm, who.StoryTitle, who.introductionTextTerm, who.introductionAnswerTerm],
                    reason => new(GameContent.CastFile, who.Key, reason)
                )
            ),
            .. content.Boxes.assets.SelectMany(box =>
                Missing([box.boxNameTerm], reason => new(GameContent.BoxesFile, $"{box.boxType}", reason))
            ),
            .. content.ShopOrder.categories.SelectMany(tile =>
                Missing(Terms(tile), reason => new(GameContent.ShopFile, $"{tile.category}", reason))
            ),
            .. TextsGivenTwice(),
        ];
    }

    /// <summary>
    /// A term that two files of a language give different texts: the file read last wins, so one of the two screens shows the
    /// other's words.
    /// </summary>
    static IEnumerable<ContentProblem> TextsGivenTwice()
    {
        var folder = Path.Combine(Localization.Folder, Language);
        // Keeps the text of the first file that gives a term, and later files are compared with
        // that one. If A says "x" and both B and C say "y", B and C are each reported against A.
        var first = new Dictionary<string, (string File, string Text)>();
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(file),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
            // TryAdd fails only when the term is already held, so the lookup after it always finds
            // an entry. Repeating the same text is allowed.
            foreach (var (term, text) in texts ?? [])
                if (!first.TryAdd(term, (name, text)) && first[term].Text != text)
                    yield return new(
                        $"locale/{Language}/{name}",
                        term,
                        $"'{first[term].File}' already gives this term another text: one of the two screens would show the other's words."
                    );
        }
    }

    /// <summary>
    /// Arm order matters: an enhancement is matched by its class before its reference type is
    /// looked at.
    /// </summary>
    static string[] Terms(ItemDatabaseEntry item) =>
        item switch
        {
            EnhancedResourceInfo enhancement => [item.Name, $"{item.Name}_COLOR", enhancement.descriptionKey],
            { reference.type: ItemType.SpecialItem } =>
            [
                item.Name,
                item.SpecialItemSourceKey,
                item.SpecialItemKeyForGiftRewardScreen,
            ],
            _ => [item.Name],
        };

    /// <summary>
    /// The first matching arm wins. A suite with isForIAP set falls through to the later arms, and
    /// a removable decoration needs only its title.
    /// </summary>
    static string[] Terms(BaseRoomInfo info) =>
        info switch
        {
            TreatmentRoomInfo room => [room.ShopTitle, room.ShopDescription, room.ClientCardTooltipTitle],
            // A suite sold for real money is only a card in the shop: it takes no guest and leaves no gift.
            RelaxRoomInfo { isForIAP: false } hut =>
            [
                hut.ShopTitle,
                hut.ShopDescription,
                hut.giftPresentTitle,
                hut.giftPresentDesc,
            ],
            ShopRoomInfo sold and not RemovableDecorationInfo => [sold.ShopTitle, sold.ShopDescription],
            _ => [info.ShopTitle],
        };

    /// <summary>
    /// The Default subcategory's label is not required; the tile's own label always is.
    /// </summary>
    static string[] Terms(CategoryShopOrderConfig tile) =>
        [
            tile.labelTerm,
            .. tile.subcategories.Where(tab => tab.subcategory != ShopSubcategory.Default).Select(tab => tab.labelTerm),
        ];
}
