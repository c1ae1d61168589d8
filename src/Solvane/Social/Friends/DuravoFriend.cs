namespace Solvane;

/// <summary>The neighbour Duravo as a friend: always there, at her fixed save id, and never given a public save.</summary>
public sealed class DuravoFriend : BaseFollower
{
    public const int DURAVO_LEVEL = 100;

    /// <summary>At her resort's own level, so that every list shows her as her host bar does.</summary>
    public DuravoFriend()
        : base(CognitoEntry.duravoID) => Level = DuravoResort.Load() is { Level: > 0 } save ? save.Level : DURAVO_LEVEL;

    public override void SetSave(PublicSaveModel save) { }
}
