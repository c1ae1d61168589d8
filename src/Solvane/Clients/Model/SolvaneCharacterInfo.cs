/*
 * Keeps the state of one paying client and answers questions about the order. Most treatment
 * methods pass the call to the BeautyPack and give a neutral answer, such as false, 0 or None,
 * while there is no order. A client counts as a wave client only when both wave numbers are set
 * and an order exists; the others are premium clients, whose waiting time runs down here. WriteTo
 * and FromString save and restore the client as fields joined by '@', with the order's own text
 * last.
 */
using System.Globalization;
using System.Text;

namespace Solvane;

/// <summary>A paying client: the order, the wave it came with and what the client card remembers.</summary>
public partial class SolvaneCharacterInfo : BaseCharacterInfo
{
    public enum ClientCardInfoStatus
    {
        Default,
        Discharged,
        Itemd,
        OnWay,
    }

    /// <summary>The wave number and place in the wave of a premium client.</summary>
    public const int NoWave = -1;
    const char Separator = '@';
    /// <summary>
    /// Ten fields of the client's own, then the order's text.
    /// </summary>
    const int FieldCount = 11;

    /// <summary>
    /// Null until Initialize has run, so GetPortrait must not be called before that.
    /// </summary>
    public CharacterBodyPartsManager characterBodyPartsManager = null!;
    public long ID;
    public int WaveNumber = NoWave;
    public int ClientInWaveNumber = NoWave;
    /// <summary>
    /// Cleared by JoinWave and Randomize when they give the client an order.
    /// </summary>
    public bool isEmpty = true;
    public ClientCardInfoStatus clientCardStatus;
    public bool WasClientCardSeenAfterArriving;
    public bool WasClientCardSeenAfterBeautyPackChange;
    public bool WasClientInfoSeen;
    public BeautyPack? BeautyPack;

    /// <summary>How much longer a premium client is willing to wait, in seconds.</summary>
    public float AutoDiscardTimeLeft;
    /// <summary>
    /// The full wait, against which AutoDiscardTimeLeft is measured; JoinWave leaves it alone.
    /// </summary>
    public float AutoDiscardTime;

    /// <summary>
    /// Set once the hints have been marked. It is not saved, so a loaded client can be marked
    /// again.
    /// </summary>
    bool isUpdatedItemBadgeHintNeeded;

    public RelaxRoomClientAI AI => Owner.Require<RelaxRoomClientAI>();

    /// <summary>
    /// False without an order, even if both wave numbers are set.
    /// </summary>
    public bool IsWaveClient => GetClientWaveType() != TreatmentRoomType.Default;

    /// <summary>The only element of a wave client's order.</summary>
    BeautyPackElement? WaveElement =>
        WaveNumber == NoWave || ClientInWaveNumber == NoWave ? null : BeautyPack?.beautyPackElements[0];

    public override void Initialize()
    {
        characterBodyPartsManager = Owner.Require<CharacterBodyPartsManager>();
        clientCardStatus = ClientCardInfoStatus.Default;
    }

    public bool RequireTreatment() => BeautyPack?.PackRequireComplete() ?? false;

    public void SetAllTreatmentCompleted() => BeautyPack?.SetPackCompled();

    public void SetTreatmentCompleted(TreatmentRoomType type) =>
        SetTreatmentStageForTreatmentRoomType(type, TreatmentStage.Healed);

    /// <summary>Completes a treatment and, if it was still open, marks the next one's items as needed.</summary>
    public void MarkHealed(TreatmentRoomType type)
    {
        if (IsCompleteTreatmentForType(type))
            return;
        SetTreatmentCompleted(type);
        // A soft update would do nothing if the hints had been marked before, and the next
        // treatment's items would stay unmarked.
        SetItemBadgeHintData(hardUpdate: true);
    }

    public void SetTreatmentStageForTreatmentRoomType(TreatmentRoomType type, TreatmentStage stage) =>
        BeautyPack?.SetTreatmentStageForTreatmentRoomType(type, stage);

    public TreatmentStage GetTreatmentStageForTreatmentRoomType(TreatmentRoomType type) =>
        BeautyPack?.GetTreatmentStageForTreatmentRoomType(type) ?? TreatmentStage.None;

    public bool IsRequireTreatmentForType(TreatmentRoomType type) =>
        BeautyPack?.IsPackRequireCompleteForType(type) ?? false;

    /// <summary>
    /// Without an order this and IsRequireTreatmentForType are both false, so neither can stand in
    /// for the negation of the other.
    /// </summary>
    public bool IsCompleteTreatmentForType(TreatmentRoomType type) => BeautyPack?.IsPackCompleteForType(type) ?? false;

    public int GetBeautyPackElementCompletedAmount() => BeautyPack?.GetBeautyPackElementCompletedAmount() ?? 0;

    public bool HasCompletedAllBeautyPackElements() => BeautyPack?.HasCompletAllPackElements() ?? false;

    /// <summary>
    /// Default tells SolvaneDataHolder.AddToTreatmentQueue that there is no queue to return the
    /// client to.
    /// </summary>
    public TreatmentRoomType GetCurrentTreatRoomQueueForClient() =>
        BeautyPack?.GetCurrentTreatRoomQueueForClient() ?? TreatmentRoomType.Default;

    /// <summary>
    /// Empty without an order, which lets NextFreeID go through clients who have none.
    /// </summary>
    public List<long> GetAllBeautyPackElementIDs() =>
        BeautyPack?.beautyPackElements.ConvertAll(element => element.ID) ?? [];

    public float GetTotalTreatTime(TreatmentRoom? room) =>
        room == null ? 0 : GetTotalTreatTime(room.ReturnMachineType());

    /// <summary>
    /// The multiplier is applied on each call and not stored: a total of 60 with a multiplier of
    /// 0.5 gives 30, and a changed multiplier shows at once.
    /// </summary>
    public float GetTotalTreatTime(TreatmentRoomType type) =>
        (BeautyPack?.GetTotalTreatTime(type) ?? 0) * GameState.TreatmentMultiplier;

    /// <summary>The room type of a wave client; <see cref="TreatmentRoomType.Default"/> for any other.</summary>
    public TreatmentRoomType GetClientWaveType() => WaveElement?.TreatRoom ?? TreatmentRoomType.Default;

    public TreatmentStage GetTreatmentStageForClientInWave() => WaveElement?.treatmentStage ?? TreatmentStage.None;

    /// <summary>The scripted order that this client stands for, if any.</summary>
    public BeautyPackDataInfo? GetBeautyPackDataInfo() =>
        IsWaveClient
            ? TutorialController_QRN
                .Database.GetWaveBeautyPacks(GetClientWaveType(), WaveNumber)
                ?.ElementAtOrDefault(ClientInWaveNumber)
            : null;

    public bool IsTutorialRelaxClient() => TutorialController_QRN.Database.isClientRelaxRoomTutorial(ID);

    /// <summary>
    /// Stops at 0: with 5 seconds left, passing 8 leaves 0, not -3.
    /// </summary>
    public void EmulateAutoDiscardTime(float seconds) =>
        AutoDiscardTimeLeft = MathF.Max(0, AutoDiscardTimeLeft - seconds);

    /// <summary>
    /// The first test avoids a division by zero for clients without a waiting time. With a wait of
    /// 200 and a threshold of 0.25, the badge shows once less than 50 is left.
    /// </summary>
    public bool CanShowAutoDiscardSoonBadge() =>
        AutoDiscardTime > 0
        && AutoDiscardTimeLeft / AutoDiscardTime < AlgorithmHolder.GetRelaxRoomBadgeTimePercentToActivate();

    /// <summary>
    /// The same threshold as a time instead of a share: 200 at 0.25 gives 50.
    /// </summary>
    public float GetDiscardSoonTime() => AutoDiscardTime * AlgorithmHolder.GetRelaxRoomBadgeTimePercentToActivate();

    /// <summary>Marks the next treatment's items as needed: once, unless <paramref name="hardUpdate"/> is set.</summary>
    public void SetItemBadgeHintData(bool hardUpdate)
    {
        if (BeautyPack == null)
            return;
        if (hardUpdate || !isUpdatedItemBadgeHintNeeded)
            BeautyPack.SetAllItemBadgeHintData();
        // Set after a hard update too, so a later soft call does not mark the items again.
        isUpdatedItemBadgeHintNeeded = true;
    }

    /// <summary>One of the lines that announce a guest who has had every treatment.</summary>
    public string DrawCompletedMessage() =>
        string.Format(
            CultureInfo.InvariantCulture,
            Localization.Get(TermVariants.Draw("GUEST_COMPLEATED_COUNT", "GUEST_COMPLEATED_")),
            FirstNameText.ToUpperInvariant(),
            SurnameText.ToUpperInvariant()
        );

    /// <summary>The client's bust for the screens (<see cref="CharacterBodyPartsManager.Portrait"/>).</summary>
    public Sprite GetPortrait() => People.Portrait(characterBodyPartsManager.Portrait);

    public string SaveToString() => RecordText.Finish(WriteTo(RecordText.Begin()));

    /// <summary>Appends <see cref="SaveToString"/>'s text.</summary>
    internal StringBuilder WriteTo(StringBuilder text)
    {
        var name = Owner.Name;
        var left = Checkers.CheckedAmount(AutoDiscardTimeLeft, -1, float.MaxValue, name, " AutoDiscardTimeLeft");
        var whole = Checkers.CheckedAmount(AutoDiscardTime, -1, float.MaxValue, name, " AutoDiscardTime");
        // The client must have an order by now; saving one without it fails on the call below.
        var order = BeautyPack!;
        // G7 keeps seven significant digits, so 1234.56789 is saved as 1234.568. The closing '@'
        // makes the order the eleventh field.
        text.Append(
            CultureInfo.InvariantCulture,
            $"{ID}@{WaveNumber}@{ClientInWaveNumber}@{IsVIP}@{left:G7}@{whole:G7}@{WasClientCardSeenAfterArriving}@{WasClientCardSeenAfterBeautyPackChange}@{WasClientInfoSeen}@{HelpRequested}@"
        );
        return order.WriteTo(text);
    }

    /// <summary><see cref="BaseCharacterInfo.HelpRequested"/> is written but deliberately not read back.</summary>
    public void FromString(string text)
    {
        // Splits the order's text as well, so that text must not contain '@': only the part before
        // the next one would be read.
        var fields = text.Split(Separator);
        if (fields.Length < FieldCount)
            throw new FormatException($"A client has too few fields: {text}");
        ID = long.Parse(fields[0], CultureInfo.InvariantCulture);
        WaveNumber = SaveText.Int(fields[1]);
        ClientInWaveNumber = SaveText.Int(fields[2]);
        IsVIP = bool.Parse(fields[3]);
        AutoDiscardTimeLeft = SaveText.Float(fields[4]);
        AutoDiscardTime = SaveText.Float(fields[5]);
        WasClientCardSeenAfterArriving = bool.Parse(fields[6]);
        WasClientCardSeenAfterBeautyPackChange = bool.Parse(fields[7]);
        WasClientInfoSeen = bool.Parse(fields[8]);
        // Index 9 holds the help flag and is passed over; it must still be written, or the order
        // would move out of place.
        BeautyPack = BeautyPack.Parse(fields[10]);
    }
}
