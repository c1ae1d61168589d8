/*
 * Carries one treatment through its stages and remembers whether its reward was collected, which
 * is tracked apart from the stage. Needs joins the ordinary items and the enhancements, and the
 * item hints are registered and withdrawn from that same sequence. Payouts are stored without the
 * staff bonus, which is worked out on each read. WriteTo and Parse share a layout of fixed fields
 * followed by a varying number of needs.
 */
using System.Globalization;
using System.Text;

namespace Solvane;

/// <summary>How far one treatment of an order has come. The names are written into saves.</summary>
public enum TreatmentStage
{
    /// <summary>
    /// Also the answer for a room in which the order has no treatment.
    /// </summary>
    None,

    /// <summary>The client waits to be sent.</summary>
    Treat,

    /// <summary>Sent: queued or being treated.</summary>
    InQueue,
    /// <summary>
    /// Says nothing about the reward, which may still wait to be collected.
    /// </summary>
    Healed,
}

/// <summary>One treatment of an order: what it needs, how long it takes and what it pays.</summary>
public partial class BeautyPackElement(TreatmentRoomType treatRoom, TreatmentStage stage)
{
    const char Separator = '*';
    /// <summary>
    /// The number of fields before the first need. Parse skips this many, so a field added to
    /// WriteTo must raise it and be read in the same position.
    /// </summary>
    const int FixedFields = 9;

    public TreatmentStage treatmentStage = stage;
    public List<BeautyPackElementRequiredItem> requiredItems = [];
    public List<BeautyPackElementRequiredItem> requiredEnhancements = [];

    public TreatmentRoomType TreatRoom { get; } = treatRoom;
    public long ID { get; set; }
    public float TreatTime { get; private set; } = 1;
    public float CoinReward { get; private set; }
    public float ExpReward { get; private set; }
    public float RandomRewardMultiplier { get; private set; }
    public float RandomCoinRewardFactor { get; private set; }
    public bool IsRewardCollected { get; private set; }
    public bool IsAddedToItemHintSystem { get; set; }

    /// <summary>What the staff member's university skill adds to <see cref="CoinReward"/>.</summary>
    public float BonusCoinReward => Bonus(CoinReward, ModificatorType.CoinReward);

    public float BonusExpReward => Bonus(ExpReward, ModificatorType.XPReward);

    /// <summary>
    /// Base and bonus are turned into whole numbers separately and then added, so the result can
    /// differ from converting their sum.
    /// </summary>
    public int CoinsWithBonus => Numbers.ToInt(CoinReward) + Numbers.ToInt(BonusCoinReward);

    public int ExpWithBonus => Numbers.ToInt(ExpReward) + Numbers.ToInt(BonusExpReward);

    public bool IsHealed => treatmentStage == TreatmentStage.Healed;

    public bool HasUncollectedReward => IsHealed && !IsRewardCollected;

    /// <summary>The items, then the enhancements.</summary>
    public IEnumerable<BeautyPackElementRequiredItem> Needs => requiredItems.Concat(requiredEnhancements);

    /// <summary>The needs without those enhancements that were paid for on the client card's shelf.</summary>
    public IEnumerable<BeautyPackElementRequiredItem> UnpaidNeeds =>
        requiredItems.Concat(requiredEnhancements.Where(need => !need.IsEnhancementAddToShelf));

    public void OverrideTretmentTime(float seconds) => TreatTime = seconds;

    /// <summary>
    /// Records the collection and pays nothing itself. The flag is set before the refresh is asked
    /// for, so badges that count uncollected rewards see the new state.
    /// </summary>
    public void SetRewardAsCollected()
    {
        IsRewardCollected = true;
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>
    /// Adds to the hints without checking whether this element is already in them; the caller keeps
    /// track with IsAddedToItemHintSystem. Without a current hint controller nothing happens.
    /// </summary>
    public void SetItemBadgeHintData()
    {
        if (ItemBadgeHintsController.Current is not { } hints)
            return;
        foreach (var need in Needs)
        {
            hints.RequireForTreatment(need.Item, need.Amount, true);
            hints.AddOnlyNeededItem(need.Item.reference, need.Amount, need.Item.producedIn, true);
        }
    }

    /// <summary>
    /// Withdraws the amounts that the needs hold now, so they must not change between adding and
    /// removing, or the hint counts no longer balance.
    /// </summary>
    public void RemoveItemBadgeHintData()
    {
        if (ItemBadgeHintsController.Current is not { } hints)
            return;
        foreach (var need in Needs)
        {
            hints.RemoveRequiredForTreatment(need.Item, need.Amount, true);
            hints.RemoveOnlyNeededItem(need.Item.reference, need.Amount);
        }
    }

    /// <summary>For example "1001*Massage*Treat*120*35*12*1.73*1*False*HerbItem(3),2".</summary>
    public string SaveToString() => RecordText.Finish(WriteTo(RecordText.Begin()));

    /// <summary>Appends <see cref="SaveToString"/>'s text.</summary>
    internal StringBuilder WriteTo(StringBuilder text)
    {
        var id = Checkers.CheckedAmount(ID, -1, long.MaxValue, "ID");
        var room = Checkers.CheckedEnumValue(TreatRoom);
        var stage = Checkers.CheckedEnumValue(treatmentStage);
        var time = Checkers.CheckedAmount(TreatTime, -1, (float)int.MaxValue, "TreatTime");
        var coins = Checkers.CheckedAmount(CoinReward, -1, float.MaxValue, "CoinReward");
        var experience = Checkers.CheckedAmount(ExpReward, -1, float.MaxValue, "ExpReward");
        var multiplier = Checkers.CheckedAmount(RandomRewardMultiplier, -1, float.MaxValue, "RandomRewardMultiplier");
        var factor = Checkers.CheckedAmount(RandomCoinRewardFactor, -1, float.MaxValue, "RandomCoinRewardFactor");
        // The invariant culture keeps the decimal point the same in every language, and G7 keeps
        // seven significant digits: 1.7345678 is saved as 1.734568. The closing "*" belongs to the
        // fixed part.
        text.Append(
            CultureInfo.InvariantCulture,
            $"{id}*{room}*{stage}*{time:G7}*{coins:G7}*{experience:G7}*{multiplier:G7}*{factor:G7}*{IsRewardCollected}*"
        );
        // The fixed part already ends in a separator, so the first need goes without one,
        // whichever of the two lists it comes from.
        var first = true;
        foreach (var needs in (List<BeautyPackElementRequiredItem>[])[requiredItems, requiredEnhancements])
        foreach (var need in needs)
        {
            need.WriteTo(first ? text : text.Append(Separator));
            first = false;
        }
        return text;
    }

    public static BeautyPackElement Parse(string text)
    {
        // In "1001*Massage*Treat*120*35*12*1.73*1*False*HerbItem(3),2" fields 0 to 8 are fixed and
        // field 9 is the first need. Without needs, the closing "*" leaves one empty field, which
        // the need's Parse turns into null and OfType drops.
        var fields = text.Split(Separator);
        var needs = fields
            .Skip(FixedFields)
            .Select(BeautyPackElementRequiredItem.Parse)
            .OfType<BeautyPackElementRequiredItem>()
            .ToList();
        // A room or stage name that the enums do not know throws, as does a text with too few
        // fields.
        return new(Enum.Parse<TreatmentRoomType>(fields[1]), Enum.Parse<TreatmentStage>(fields[2]))
        {
            ID = long.Parse(fields[0], CultureInfo.InvariantCulture),
            TreatTime = SaveText.Int(fields[3]),
            CoinReward = SaveText.Float(fields[4]),
            ExpReward = SaveText.Float(fields[5]),
            RandomRewardMultiplier = SaveText.Float(fields[6]),
            RandomCoinRewardFactor = SaveText.Float(fields[7]),
            IsRewardCollected = bool.Parse(fields[8]),
            requiredItems = needs.FindAll(need => !need.IsEnhancement),
            requiredEnhancements = needs.FindAll(need => need.IsEnhancement),
        };
    }

    /// <summary>
    /// The extra over the plain reward, with the raised total rounded up: a multiplier of 1.1 on 35
    /// gives 38.5, so 39, and a bonus of 4. A multiplier below 1 gives 0 rather than a deduction.
    /// </summary>
    float Bonus(float reward, ModificatorType skill)
    {
        var staff = SolvaneDataHolder.GetStoryCharacterTag(TreatRoom);
        var multiplier = UniversityModificatorsController.Instance.GetModificatorValue(staff, skill, 1);
        return MathF.Max(0, MathF.Ceiling(multiplier * reward) - reward);
    }
}
