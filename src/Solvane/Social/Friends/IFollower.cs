namespace Solvane;

/// <summary>Another player as every social list, avatar, gift and help sees them.</summary>
public interface IFollower : IGetPublicSave
{
    string FacebookID { get; set; }
    string FacebookLogin { get; set; }
    string SaveID { get; set; }
    string Name { get; set; }
    string AvatarURL { get; set; }
    int Level { get; set; }

    /// <summary>Unix seconds, -1 when unknown.</summary>
    long LastActivity { get; set; }
    bool HasAnyHelpRequest { get; }
    bool HasPlantationHelpRequest { get; set; }
    bool IsFacebookConnected { get; }
    Sprite Avatar { get; set; }

    /// <summary>The player's row of the relation with this player, or none.</summary>
    InGameFriendModel? InGameFriendData { get; set; }

    void SetSave(PublicSaveModel save);
    PublicSaveModel? GetSave();
    void DownloadFacebookData(Action? onSuccess, Action<Exception?>? onFailure);
    bool IsFacebookDataDownloaded();
    bool IsFacebookAvatarDownloaded();
    void SetIsFacebookAvatarDownloaded(bool downloaded);
    void SetIsFacebookDataDownloaded(bool downloaded);
    Sprite? GetFrame();
}
