/*
 * Keeps the state of an order in one list of elements and answers questions by searching or
 * summing that list anew, so a stage changed on an element shows at the next call. Lookups by room
 * go through GetBeautyPackElement, and the stage checks build on them. The item hints follow the
 * stages: SetAllItemBadgeHintData marks one open treatment, and the two removal methods take such
 * marks back. WriteTo and Parse are a pair and must agree on the separators and the order of
 * sections.
 */
using System.Text;

namespace Solvane;

/// <summary>
/// A client's order: one element per treatment. A wave client has one element; a premium client has
/// two or three, and gifts for finishing them all.
/// </summary>
public partial class BeautyPack(string? name, List<BeautyPackElement> elements, List<BeautyPackReward> rewards)
{
    /// <summary>
    /// Sections are split by this sign and entries within a section by the next one, as in
    /// "name&gt;element&amp;element&gt;reward&amp;reward". Elements and rewards use "*" for their
    /// own fields, so none of the three signs may turn up inside a value.
    /// </summary>
    const char SectionSeparator = '>';
    const char ListSeparator = '&';

    public readonly List<BeautyPackElement> beautyPackElements = elements;
    public readonly List<BeautyPackReward> beautyPackRewards = rewards;

    /// <summary>
    /// The elements made here know just their room and stage; needs and payouts stay empty until
    /// SetData or RandomizeData fills them.
    /// </summary>
    public BeautyPack(IEnumerable<TreatmentRoomType> rooms)
        : this(null, [.. rooms.Select(room => new BeautyPackElement(room, TreatmentStage.Treat))], []) { }

    public BeautyPack(List<BeautyPackElement> elements)
        : this(DrawName(elements.Count), elements, []) { }

    /// <summary>The term of the order's title; one-element orders have none.</summary>
    public string? Name { get; private set; } = name;

    public int ElementsCounter => beautyPackElements.Count;

    public List<BeautyPackElement> GetAllBeautyPackElements() => beautyPackElements;

    public List<BeautyPackReward> GetAllBeautyPackRewards() => beautyPackRewards;

    /// <summary>
    /// Where two elements share a room, the first one is returned, and the room's second treatment
    /// stays out of reach of the lookups built on this.
    /// </summary>
    public BeautyPackElement? GetBeautyPackElement(TreatmentRoomType type)
    {
        foreach (var element in beautyPackElements)
            if (element.TreatRoom == type)
                return element;
        return null;
    }

    /// <summary>
    /// A room outside the order yields None, which is neither Treat nor Healed, so both checks
    /// below are false for it.
    /// </summary>
    public TreatmentStage GetTreatmentStageForTreatmentRoomType(TreatmentRoomType type) =>
        GetBeautyPackElement(type)?.treatmentStage ?? TreatmentStage.None;

    /// <summary>
    /// Unlike the lookup, this changes every element of the room, and does nothing if the order has
    /// none.
    /// </summary>
    public void SetTreatmentStageForTreatmentRoomType(TreatmentRoomType type, TreatmentStage stage)
    {
        foreach (var element in beautyPackElements.Where(element => element.TreatRoom == type))
            element.treatmentStage = stage;
    }

    public bool IsPackRequireCompleteForType(TreatmentRoomType type) =>
        GetTreatmentStageForTreatmentRoomType(type) == TreatmentStage.Treat;

    public bool IsPackCompleteForType(TreatmentRoomType type) =>
        GetTreatmentStageForTreatmentRoomType(type) == TreatmentStage.Healed;

    public bool PackRequireComplete() => !HasCompletAllPackElements();

    /// <summary>
    /// An order without elements counts as complete, since TrueForAll holds for an empty list.
    /// </summary>
    public bool HasCompletAllPackElements() => beautyPackElements.TrueForAll(element => element.IsHealed);

    public void SetPackCompled() =>
        beautyPackElements.ForEach(element => element.treatmentStage = TreatmentStage.Healed);

    public int GetBeautyPackElementCompletedAmount() => beautyPackElements.Count(element => element.IsHealed);

    public int GetPacksRewardUnCollectedAmount() => beautyPackElements.Count(element => element.HasUncollectedReward);

    /// <param name="withRewardCheck">Whether a done treatment counts as open until its reward is collected.</param>
    public BeautyPackElement? GetFirstNotCompletedBeautyPackElement(bool withRewardCheck = false) =>
        beautyPackElements.Find(element => !element.IsHealed || (withRewardCheck && !element.IsRewardCollected));

    /// <summary>
    /// Default stands for "nothing queued". With several treatments queued, the first in list order
    /// is given.
    /// </summary>
    public TreatmentRoomType GetCurrentTreatRoomQueueForClient() =>
        beautyPackElements.Find(element => element.treatmentStage == TreatmentStage.InQueue)?.TreatRoom
        ?? TreatmentRoomType.Default;

    /// <summary>
    /// Rooms serve as keys, so an order with the same room twice makes ToDictionary throw.
    /// </summary>
    public Dictionary<TreatmentRoomType, TreatmentStage> GetAllClientTreatmentStagesForAllRoom() =>
        beautyPackElements.ToDictionary(element => element.TreatRoom, element => element.treatmentStage);

    public List<BeautyPackElementRequiredItem>? GetBeautyPackElementRequiredItemForTreatRoom(TreatmentRoomType type) =>
        GetBeautyPackElement(type)?.requiredItems;

    public List<BeautyPackElementRequiredItem>? GetBeautyPackElementRequiredEnchancementsForTreatRoom(
        TreatmentRoomType type
    ) => GetBeautyPackElement(type)?.requiredEnhancements;

    public float GetTotalTreatTime(TreatmentRoomType type) => GetBeautyPackElement(type)?.TreatTime ?? 0;

    /// <summary>
    /// Falls back to the total of the whole order both without a room and for a room the order does
    /// not contain. The fraction is cut off, not rounded.
    /// </summary>
    public int GetCoinsAmount(TreatmentRoom? room = null) => (int?)ElementFor(room)?.CoinReward ?? GetTotalCoisAmount();

    public int GetExpAmount(TreatmentRoom? room = null) => (int?)ElementFor(room)?.ExpReward ?? GetTotalExpAmount();

    /// <summary>
    /// Fractions are cut per element before adding: 10.6 and 10.6 give 20, not 21.
    /// </summary>
    public int GetTotalCoisAmount() => beautyPackElements.Sum(element => (int)element.CoinReward);

    public int GetTotalExpAmount() => beautyPackElements.Sum(element => (int)element.ExpReward);

    /// <summary>What the order's items and payouts are booked under.</summary>
    public EconomySource GetEconomySource() =>
        ElementsCounter switch
        {
            3 => EconomySource.BigBox,
            2 => EconomySource.MediumBox,
            _ => EconomySource.Treatment,
        };

    /// <summary>
    /// Numbers the treatments upwards from the client's own id, starting one above it: client 1000
    /// with three elements gets 1001, 1002 and 1003. The ids depend on list position, so reordering
    /// the elements before a second call would renumber them.
    /// </summary>
    public void SetRequestID(long clientId)
    {
        foreach (var (index, element) in beautyPackElements.Index())
            element.ID = clientId + index + 1;
    }

    public List<Sprite?> GetTreatmentSprites() =>
        [.. beautyPackElements.Select(element => SolvaneDataHolder.GetGfxRoomSymbol(element.TreatRoom))];

    /// <summary>Marks the items of the next open treatment as needed.</summary>
    public void SetAllItemBadgeHintData()
    {
        // Elements that are queued or healed are passed over, and one treatment at most is marked,
        // so later ones stay unmarked until this is called again after the stage has moved on.
        if (beautyPackElements.Find(element => element.treatmentStage == TreatmentStage.Treat) is not { } next)
            return;
        next.SetItemBadgeHintData();
        // RemoveAllItemBadgeHintData finds its elements by this flag, so it must be set along with
        // the hints.
        next.IsAddedToItemHintSystem = true;
    }

    /// <summary>
    /// Takes effect on a treatment that is already InQueue, so the stage has to be changed before
    /// this call; while it is still Treat, nothing is removed.
    /// </summary>
    public void RemoveSpecifiedPackItemBadgeHintData(TreatmentRoomType type)
    {
        foreach (
            var element in beautyPackElements.Where(e =>
                e.TreatRoom == type && e.treatmentStage == TreatmentStage.InQueue
            )
        )
        {
            element.RemoveItemBadgeHintData();
            element.IsAddedToItemHintSystem = false;
        }
    }

    public void RemoveAllItemBadgeHintData()
    {
        foreach (var element in beautyPackElements.Where(element => element.IsAddedToItemHintSystem))
            element.RemoveItemBadgeHintData();
    }

    /// <summary>Name, elements and rewards, separated by "&gt;".</summary>
    public string SaveToString() => RecordText.Finish(WriteTo(RecordText.Begin()));

    /// <summary>Appends <see cref="SaveToString"/>'s text.</summary>
    internal StringBuilder WriteTo(StringBuilder text)
    {
        // A null name is written as nothing and is read back as an empty string.
        text.Append(Name).Append(SectionSeparator);
        // The separator goes in front of each element but the first, as a trailing one would make
        // Parse read an extra, empty element.
        for (var index = 0; index < beautyPackElements.Count; index++)
            beautyPackElements[index].WriteTo(index == 0 ? text : text.Append(ListSeparator));
        text.Append(SectionSeparator);
        // A reward that saves as an empty text still gets its separator; Parse drops the empty
        // entry.
        for (var index = 0; index < beautyPackRewards.Count; index++)
            (index == 0 ? text : text.Append(ListSeparator)).Append(beautyPackRewards[index].SaveToString());
        return text;
    }

    public static BeautyPack Parse(string text)
    {
        var sections = text.Split(SectionSeparator);
        // The name and the elements are required, while a text that ends after the elements is
        // read as an order without rewards.
        if (sections.Length < 2)
            throw new FormatException($"An order has no elements: {text}");
        var rewards = sections.Length > 2 ? sections[2].Split(ListSeparator) : [];
        // An empty rewards section splits into one empty entry, for which BeautyPackReward.Parse
        // returns null; OfType filters out such nulls, so the list holds real rewards.
        return new(
            sections[0],
            [.. sections[1].Split(ListSeparator).Select(BeautyPackElement.Parse)],
            [.. rewards.Select(BeautyPackReward.Parse).OfType<BeautyPackReward>()]
        );
    }

    BeautyPackElement? ElementFor(TreatmentRoom? room) =>
        room == null ? null : GetBeautyPackElement(room.ReturnMachineType());
}
