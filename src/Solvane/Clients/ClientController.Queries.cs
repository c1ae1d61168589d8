/*
 * Answers each question by searching the current clients anew, with no result kept between calls.
 * Relax room clients are searched for treatments under way; the client infos are searched for
 * premium orders, ready treatments and rewards. Elements, IsOpen and ReadyElement hold the rules
 * these searches share, and through them a client without an order counts as having no treatments.
 */
namespace Solvane;

/// <summary>The questions that screens, badges and the tutorial ask about all clients.</summary>
public partial class ClientController
{
    /// <summary>The clients outside the huts who still wait for a treatment or are having one.</summary>
    static IEnumerable<RelaxRoomClientAI> Unserved =>
        BaseClientAI
            .clients.OfType<RelaxRoomClientAI>()
            .Where(client => client.room == null && !client.IsHealingDone());

    /// <summary>
    /// Premium here means an order of more than one treatment. A missing order compares as false
    /// and is left out.
    /// </summary>
    static IEnumerable<SolvaneCharacterInfo> PremiumClients =>
        BaseClientAI.AllInfos.Where(info => info.BeautyPack?.ElementsCounter > 1);

    /// <summary>
    /// Looks just at the first unfinished treatment of each order, so a later one of this type does
    /// not count. GetAvailableClient differs: it asks for the type's stage wherever it stands in
    /// the order.
    /// </summary>
    public bool HasAnyClientInTreatment(TreatmentRoomType type) =>
        Unserved.Any(client =>
            client.Info.BeautyPack?.GetFirstNotCompletedBeautyPackElement(withRewardCheck: true) is { } next
            && next.TreatRoom == type
            && IsOpen(next.treatmentStage)
        );

    /// <summary>The client whom a room of the type is treating or will treat next.</summary>
    public RelaxRoomClientAI? GetAvailableClient(TreatmentRoomType type)
    {
        // Asked for each room every second: a search without queries leaves nothing behind.
        foreach (var one in BaseClientAI.clients)
            if (
                one is RelaxRoomClientAI client
                && client.room == null
                && !client.IsHealingDone()
                && IsOpen(client.Info.GetTreatmentStageForTreatmentRoomType(type))
            )
                return client;
        return null;
    }

    /// <summary>
    /// The first premium client whose card has not been seen since they arrived; those still on
    /// their way are passed over.
    /// </summary>
    public SolvaneCharacterInfo? GetPremiumNewClient() =>
        PremiumClients.FirstOrDefault(info =>
            !info.WasClientCardSeenAfterArriving
            && info.clientCardStatus != SolvaneCharacterInfo.ClientCardInfoStatus.OnWay
        );

    /// <summary>
    /// Gives the client; GetAllPremumClientBeautyPackElementFullfiled gives the treatments
    /// themselves.
    /// </summary>
    public SolvaneCharacterInfo? GetPremiumClientWhoHasItemsFullfiled() =>
        PremiumClients.FirstOrDefault(info => ReadyElement(info) != null);

    /// <summary>
    /// OfType drops the nulls of clients with nothing ready, so the list holds at most one
    /// treatment per client.
    /// </summary>
    public List<BeautyPackElement> GetAllPremumClientBeautyPackElementFullfiled() =>
        [.. PremiumClients.Select(ReadyElement).OfType<BeautyPackElement>()];

    /// <summary>
    /// The time must be above 1: a client at exactly 1 is no longer listed.
    /// </summary>
    public List<SolvaneCharacterInfo> GetPremiumClientsWhoLeaveSoon() =>
        [
            .. PremiumClients.Where(info =>
                !info.HasCompletedAllBeautyPackElements()
                && info.CanShowAutoDiscardSoonBadge()
                && info.AutoDiscardTime > 1
            ),
        ];

    /// <param name="compare">Whether to answer no when sending the client would use up what a premium client needs.</param>
    public bool HasTreatmentRoomNormalClientReadyToStart(TreatmentRoomType type, bool compare) =>
        BaseClientAI
            .AllInfos.Where(info => info.BeautyPack?.ElementsCounter == 1)
            .Select(ReadyElement)
            .FirstOrDefault(element => element?.TreatRoom == type)
            is { } ready
        && (
            !compare
            || GetAllPremumClientBeautyPackElementFullfiled()
                .TrueForAll(premium => CouldBeHealInSpiteofItemDrain(premium, ready))
        );

    /// <summary>Whether the stock covers both treatments' items at once.</summary>
    public static bool CouldBeHealInSpiteofItemDrain(BeautyPackElement treatment, BeautyPackElement drain) =>
        !treatment.requiredItems.Exists(need =>
            drain.requiredItems.Exists(other => other.Item == need.Item && need.InStock < need.Amount + other.Amount)
        );

    /// <summary>
    /// Null when no client has the id.
    /// </summary>
    public SolvaneCharacterInfo? GetClientWithID(long id) =>
        BaseClientAI.AllInfos.FirstOrDefault(info => info.ID == id);

    public bool IsClientWithIDExist(long id) => GetClientWithID(id) != null;

    /// <summary>
    /// Without an order the answer is (true, false), since a test over an empty list holds. Two
    /// treatments with one reward collected give (false, true).
    /// </summary>
    public (bool allCollected, bool extraAvailable) CheckRewardsAvailable(SolvaneCharacterInfo info) =>
        (
            Elements(info).TrueForAll(element => element.IsRewardCollected),
            Elements(info).Count >= MIN_BEAUTY_PACK_DISCARD
        );

    /// <summary>
    /// The pattern needs at least one treatment, so an empty order answers false.
    /// </summary>
    public bool HasUncollectedLastReward(SolvaneCharacterInfo info) =>
        Elements(info) is [.., { HasUncollectedReward: true }];

    /// <summary>
    /// Not the opposite of HasUncollectedLastReward: for an empty order both are false.
    /// </summary>
    public bool HasCollectedLastReward(SolvaneCharacterInfo info) =>
        Elements(info) is [.., { IsRewardCollected: true }];

    /// <summary>
    /// The earliest in the order when several rewards wait, null when none does.
    /// </summary>
    public BeautyPackElement? GetUncollectedBeautyPackElement(SolvaneCharacterInfo info) =>
        Elements(info).Find(element => element.HasUncollectedReward);

    public int GetRewardCompleated(SolvaneCharacterInfo info) =>
        Elements(info).Count(element => element.IsRewardCollected);

    /// <summary>
    /// Turns a missing order into an empty list, so callers can count and search without a null
    /// check.
    /// </summary>
    static List<BeautyPackElement> Elements(SolvaneCharacterInfo info) => info.BeautyPack?.beautyPackElements ?? [];

    /// <summary>
    /// A treatment is open while it can be given or is queued; every other stage counts as closed.
    /// </summary>
    static bool IsOpen(TreatmentStage stage) => stage is TreatmentStage.Treat or TreatmentStage.InQueue;

    /// <summary>
    /// The data holder names the treatment that can start, and the order then supplies its element.
    /// Without an order the holder is not asked and the result is null.
    /// </summary>
    static BeautyPackElement? ReadyElement(SolvaneCharacterInfo info) =>
        info.BeautyPack?.GetBeautyPackElement(SolvaneDataHolder.GetTreatmentReadyToStart(info));
}
