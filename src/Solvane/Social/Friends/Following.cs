namespace Solvane;

/// <summary>A liked player, known by the like's row until the public save arrives.</summary>
public sealed class Following(FollowingModel row) : BaseFollower(row.SaveID)
{
    public FollowingModel Row => row;

    /// <summary>Only keeps the save; a liked player's list does not redraw for it.</summary>
    public override void SetSave(PublicSaveModel save) => Attach(save);

    public override string? GetSaveID() => row.SaveID;
}
