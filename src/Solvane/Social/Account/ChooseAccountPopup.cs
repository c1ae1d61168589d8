/*
 * Runs the choice between the local save and the one that a signed-in account leads to.
 * ChooseAccountInitializer.Show hands the item to ChoseAccountInitializer, which packs avatars,
 * button actions and a strategy into ChoseAccountPopupData. The controller takes its strategy from
 * that data, and the strategy binds the data to the view's widgets. Choosing the cloud save starts
 * a forced connection through AccountManager, while keeping the local one just closes the panel.
 */
namespace Solvane;

/// <summary>
/// Opens when an account the player signs in with already owns another resort: keep the one on this computer, or take
/// the account's.
/// </summary>
public sealed class ChoseAccountInitializer : UIInitializer<ChoseAccountPopupController>
{
    Sprite? cloudAvatar;
    AccountManager.UserSaveItem? item;

    /// <summary>
    /// Fills the panel at once, without waiting for a picture. For a Facebook item on its first
    /// opening it then asks for the account's picture and fills the panel again when that arrives;
    /// if the request fails, the first filling stays.
    /// </summary>
    public void Initialize(AccountManager.UserSaveItem item, bool firstOpening)
    {
        this.item = item;
        var state = GameState.Instance;
        Controller.Initialize(
            new()
            {
                localSaveAvatarData = new(state.actualLevel, FrameData.defaultAvatar, FrameData.basicFrame),
                cloudSaveAvatarData = GetCloudAvatarData(),
                onBackButtonCliked = ClosePanel,
                onCloseButtonCliked = ClosePanel,
                onChoseLocalSaveButtonButtonCliked = OnLocalChoose,
                onChoseCloudSaveButtonButtonCliked = OnCloudChoose,
                viewStrategy = new ChoseAccountPopupViewStrategy(),
            }
        );
        if (item.Provider == UserModel.Providers.FACEBOOK && firstOpening)
            CacheManager.GetUserDataByFacebookID(
                item.ProviderID,
                (_, picture) =>
                {
                    cloudAvatar = picture;
                    // False keeps this second pass from requesting the picture again, which would
                    // otherwise repeat with each answer.
                    Initialize(item, firstOpening: false);
                },
                error => Log.Warning(error.Message),
                showLoader: true
            );
    }

    /// <summary>
    /// Reads the item field, so Initialize has to store it before calling this. A Game Center item
    /// gets the default avatar even when a Facebook picture is held in cloudAvatar.
    /// </summary>
    public PlayerAvatarData GetCloudAvatarData() =>
        new(
            item!.Level,
            item.Provider == UserModel.Providers.GAMECENTER
                ? FrameData.defaultAvatar
                : cloudAvatar ?? FrameData.defaultAvatar,
            FrameData.basicFrame
        );

    public void OnCloudChoose()
    {
        // The item goes along whole because force mode needs its save id to know where to switch.
        // With no item, or with another provider, there is no connection to start.
        switch (item?.Provider)
        {
            case UserModel.Providers.GAMECENTER:
                AccountManager.Instance.ForceConnectToGameCenter(item);
                break;
            case UserModel.Providers.FACEBOOK:
                AccountManager.Instance.ForceConnectToFacebook(item);
                break;
            default:
                ClosePanel();
                break;
        }
    }

    /// <summary>Nothing is written: the resort in use stays, and the account stays unconnected.</summary>
    public void OnLocalChoose() => ClosePanel();

    public void ClosePanel() => UIManager.Close(UiPanel.ChooseAccount);
}

/// <summary>Shows the choice for an item of the account manager.</summary>
public static class ChooseAccountInitializer
{
    public static void Show(AccountManager.UserSaveItem item, bool firstOpening)
    {
        // Filled before it is shown, so the panel does not appear without its avatars and button
        // actions.
        UIManager.Get<ChoseAccountInitializer>(UiPanel.ChooseAccount).Initialize(item, firstOpening);
        UIManager.Show(UiPanel.ChooseAccount);
    }
}

public sealed class ChoseAccountPopupData
{
    public PlayerAvatarData cloudSaveAvatarData = null!,
        localSaveAvatarData = null!;
    public Action? onBackButtonCliked,
        onChoseCloudSaveButtonButtonCliked,
        onChoseLocalSaveButtonButtonCliked,
        onCloseButtonCliked;
    public ChoseAccountPopupViewStrategy viewStrategy = null!;
}

public sealed class ChoseAccountPopupController : ViewController<ChoseAccountPopupData, ChoseAccountPopupUI>
{
    protected override ViewStrategy<ChoseAccountPopupData, ChoseAccountPopupUI> StrategyFor(
        ChoseAccountPopupData model
    ) => model.viewStrategy;
}

public sealed class ChoseAccountPopupViewStrategy : ViewStrategy<ChoseAccountPopupData, ChoseAccountPopupUI>
{
    public override void SetView(ChoseAccountPopupData data, ChoseAccountPopupUI view)
    {
        view.closeButton.SetButton(data.onCloseButtonCliked);
        view.backButton.SetButton(data.onBackButtonCliked);
        view.choseLocalSaveButtonButton.SetButton(data.onChoseLocalSaveButtonButtonCliked);
        view.choseCloudSaveButtonButton.SetButton(data.onChoseCloudSaveButtonButtonCliked);
        view.localSaveAvatar.SetPlayerAvatar(data.localSaveAvatarData);
        view.cloudSaveAvatar.SetPlayerAvatar(data.cloudSaveAvatarData);
    }
}

public sealed class ChoseAccountPopupUI : Component
{
    public ButtonUI backButton = null!,
        choseCloudSaveButtonButton = null!,
        choseLocalSaveButtonButton = null!,
        closeButton = null!;
    public PlayerAvatarUI cloudSaveAvatar = null!,
        localSaveAvatar = null!;
}
