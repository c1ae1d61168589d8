/*
 * Merges two sources of a follower's values: its own fields, filled by setters or a Facebook
 * download, and a public save attached through SetSave. Getters for the ids, level, activity and
 * help request prefer the save, and their setters write to both, so the attached save object
 * itself is changed. Name and Avatar work the other way, putting the Facebook values first.
 * OnDataChanged is raised by SetSave alone; setters and downloads change values silently.
 */
namespace Solvane;

/// <summary>
/// A follower built from a save id, shown with its public save once that arrives: an attached save always gives the
/// values it carries.
/// </summary>
public class BaseFollower : IFollower
{
    Sprite? avatar;
    string avatarURL = "";
    string facebookID = "";
    string facebookLogin = "";
    bool hasPlantationHelpRequest;
    bool isFacebookAvatarDownloaded;
    bool isFacebookDataDownloaded;
    /// <summary>
    /// Seconds, compared with server time. The starting -1 lies before any cutoff of zero or later,
    /// so a follower with no known activity counts as expired.
    /// </summary>
    long lastActivity = -1;
    int level;
    readonly string name = "";
    PublicSaveModel? save;
    bool? helpRequestExpired;
    string saveID = "";

    public BaseFollower() { }

    public BaseFollower(string saveId) => saveID = saveId;

    public event Action? OnDataChanged;

    public string FacebookID
    {
        // Once a save is attached, its null id reads as empty and does not fall back to the field.
        get => save is not null ? save.FacebookID ?? "" : facebookID;
        set
        {
            facebookID = value;
            save?.FacebookID = value;
        }
    }

    public string FacebookLogin
    {
        get => facebookLogin;
        set => facebookLogin = value;
    }

    public string SaveID
    {
        get => save?.SaveID ?? saveID;
        set
        {
            saveID = value;
            save?.SaveID = value;
        }
    }

    public string Name
    {
        // A login hides the save's name: with save name "Ann", an empty login gives "Ann" and
        // login "Bo" gives "Bo".
        get => facebookLogin != "" ? facebookLogin : save?.Name ?? name;
        set => facebookLogin = value;
    }

    public string AvatarURL
    {
        get => avatarURL;
        set => avatarURL = value;
    }

    public int Level
    {
        get => save?.Level ?? level;
        set
        {
            level = value;
            save?.Level = value;
        }
    }

    public long LastActivity
    {
        get => save?.lastActivity ?? lastActivity;
        set
        {
            lastActivity = value;
            save?.lastActivity = value;
        }
    }

    public bool HasAnyHelpRequest => HasPlantationHelpRequest;

    public bool HasPlantationHelpRequest
    {
        get => !IsHelpRequestExpired() && (save?.PlantationHelp ?? hasPlantationHelpRequest);
        set
        {
            hasPlantationHelpRequest = value;
            save?.PlantationHelp = value;
        }
    }

    public bool IsFacebookConnected => FacebookID != "";

    /// <summary>The player's own picture, or a portrait of the player's own that every client draws alike.</summary>
    public Sprite Avatar
    {
        get => avatar ?? PlayerPortraits.For(SaveID);
        set => avatar = value;
    }

    public InGameFriendModel? InGameFriendData { get; set; }

    public virtual void SetSave(PublicSaveModel save)
    {
        // Attached before the event, so handlers already read the new save's values.
        Attach(save);
        OnDataChanged?.Invoke();
    }

    /// <summary>Attaches the save without telling anyone.</summary>
    protected void Attach(PublicSaveModel save) => this.save = save;

    public virtual PublicSaveModel? GetSave() => save;

    public virtual string? GetSaveID() => SaveID;

    public void DownloadFacebookData(Action? onSuccess, Action<Exception?>? onFailure)
    {
        // Data already downloaded also ends in onFailure, with a null error, so callers must tell
        // null from a real failure.
        if (FacebookID == "" || isFacebookDataDownloaded)
        {
            onFailure?.Invoke(null);
            return;
        }
        LoaderController.ShowLoader();
        new GetFacebookUserDataUseCase().Execute(
            user =>
            {
                LoaderController.CloseLoader();
                avatar = user.Avatar;
                facebookLogin = user.Name;
                // Set before onSuccess runs, so a repeated request from the callback does not
                // download again.
                isFacebookAvatarDownloaded = isFacebookDataDownloaded = true;
                onSuccess?.Invoke();
            },
            error =>
            {
                LoaderController.CloseLoader();
                Log.Error(error.Message);
                onFailure?.Invoke(error);
            },
            FacebookID
        );
    }

    public bool IsFacebookDataDownloaded() => isFacebookDataDownloaded;

    public bool IsFacebookAvatarDownloaded() => isFacebookAvatarDownloaded;

    public void SetIsFacebookAvatarDownloaded(bool downloaded) => isFacebookAvatarDownloaded = downloaded;

    /// <summary>
    /// Passing false lets DownloadFacebookData fetch again.
    /// </summary>
    public void SetIsFacebookDataDownloaded(bool downloaded) => isFacebookDataDownloaded = downloaded;

    /// <summary>The frame of this player in the merged friends list, else the plain one.</summary>
    public virtual Sprite? GetFrame() =>
        FriendsDataZipper.Find(SaveID) is { } friend && !ReferenceEquals(friend, this)
            ? friend.GetFrame()
            : FrameData.basicFrame;

    /// <summary>A player unseen for longer than a help request lasts has none; once found so, stays so.</summary>
    bool IsHelpRequestExpired()
    {
        // Just a true result is reused; false is worked out afresh on each read, so a request can
        // lapse while this object lives.
        if (helpRequestExpired is true)
            return true;
        var now = (long)ServerTime.getTime();
        // Minutes become seconds: with now 10000 and a duration of 60, the cutoff is 6400, so
        // activity at 6399 has expired and at 6400 has not.
        var expired = LastActivity < now - BundleManager.GetHelpRequestExpirationDurationInMinutes() * 60L;
        helpRequestExpired = expired;
        return expired;
    }
}
