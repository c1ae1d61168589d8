namespace Solvane;

/// <summary>
/// A long row of players that keeps a few rows and rebinds them as it scrolls; a recycled row asks for its player's
/// Facebook name and picture, and keeps them only while it still shows that player.
/// </summary>
public sealed class RecycledViewMenagerFriendsSimple : RecycledViewManager<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    public readonly Dictionary<IItemViewHolder<SocialPlayerPanelData, SocialPlayerPanelUI>, Guid> operations = [];

    protected override void OnRecycleView(
        IItemViewHolder<SocialPlayerPanelData, SocialPlayerPanelUI> view,
        SocialPlayerPanelData record
    )
    {
        NotificationCenter.Instance.FriendCardRecycled.Raise(new(record.avatarData?.saveID));
        // Rows of an earlier rebuild are gone; holding them here would keep every row the screen ever showed.
        foreach (var gone in operations.Keys.Where(shown => shown.IsDestroyed).ToList())
            operations.Remove(gone);
        var operation = Guid.NewGuid();
        operations[view] = operation;
        if (AccountManager.Current is not { IsFacebookConnected: true } || record.FacebookID == "")
            return;
        var facebookId = record.FacebookID;
        CacheManager.GetUserDataByFacebookID(
            facebookId,
            (firstName, picture) =>
            {
                if (
                    view == null
                    || view.IsDestroyed
                    || record.FacebookID != facebookId
                    || operations.GetValueOrDefault(view) != operation
                )
                    return;
                if (picture is not null)
                    record.avatarData?.playerAvatar = picture;
                record.playerName = firstName;
                view.Initialize(record);
            },
            error => Log.Warning(error.Message)
        );
    }
}
