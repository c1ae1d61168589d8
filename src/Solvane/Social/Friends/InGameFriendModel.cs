using CloudTables;

namespace Solvane;

/// <summary>
/// One side of a relation between two players in "Friends": a pending invitation or a friendship. Each relation is two
/// rows, one under each player, equal but for the swapped keys.
/// </summary>
[Table("Friends")]
public sealed class InGameFriendModel
{
    public const string ByInvitationTime = "MeSaveID-InvitationTimestamp-index";

    /// <summary>How much later acceptance moves <see cref="RemovingTime"/>: 6,935 days.</summary>
    public const int UNLIMITED_TIME = 599184000;

    public bool Accepted;

    [RangeKey(ByInvitationTime)]
    public int InvitationTimestamp;
    public string InvitingSaveID = "";

    [HashKey]
    [HashKey(ByInvitationTime)]
    public string MeSaveID = "";

    /// <summary>When the row may be removed; a pending invitation ends there.</summary>
    [Expiry]
    public int RemovingTime;

    [RangeKey]
    public string SaveID = "";

    public bool IsFriend => Accepted;
    public bool CanIDelete => Accepted;
    public bool AmIInviting => string.Equals(MeSaveID, InvitingSaveID, StringComparison.Ordinal);
    public bool CanIRevoke => !Accepted && AmIInviting;
    public bool CanIAccept => !Accepted && !AmIInviting;
    public bool CanIReject => CanIAccept;

    /// <summary>A pending invitation from the player, which lapses after the configured time-out.</summary>
    public static InGameFriendModel CreateInvite(string invitedSaveId)
    {
        var now = ServerTime.getTime();
        return new()
        {
            MeSaveID = CognitoEntry.saveID,
            InvitingSaveID = CognitoEntry.saveID,
            SaveID = invitedSaveId,
            Accepted = false,
            InvitationTimestamp = WholeSeconds(now),
            RemovingTime = WholeSeconds(now + BundleManager.GetSocialRequestTimeoutEPOCH()),
        };
    }

    /// <summary>The other player's row of the same relation.</summary>
    public static InGameFriendModel CreateRevesedModel(InGameFriendModel model) =>
        new()
        {
            MeSaveID = model.SaveID,
            SaveID = model.MeSaveID,
            Accepted = model.Accepted,
            InvitingSaveID = model.InvitingSaveID,
            InvitationTimestamp = model.InvitationTimestamp,
            RemovingTime = model.RemovingTime,
        };

    /// <summary>
    /// Makes a friendship outlive its invitation. The sum would not fit the stored 32-bit time for any present date, so it
    /// stops at the last second that fits, which other clients still read as a signed 32-bit number.
    /// </summary>
    public void RemoveExpireTime() => RemovingTime = (int)Math.Min((long)RemovingTime + UNLIMITED_TIME, int.MaxValue);

    public string Pretty() =>
        $"MeSaveID: {MeSaveID}, SaveID: {SaveID}, Accepted: {(Accepted ? "True" : "False")}, InvitingSaveID: {InvitingSaveID}";

    /// <summary>Rounded to the nearest second, a tie to the even one.</summary>
    static int WholeSeconds(double time) => (int)Math.Round(time, MidpointRounding.ToEven);
}
