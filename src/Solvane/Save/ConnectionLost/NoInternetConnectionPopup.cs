using static Solvane.Widgets;

namespace Solvane;

public enum NoInternetConnectionPoupType
{
    NoInternet,
    ServerProblem,

    /// <summary>Something went wrong.</summary>
    SWW,
    NonActive,
}

/// <summary>The one screen for a lost connection, a server problem, a broken state or inactivity. Its button reloads the game.</summary>
public sealed class NoInternetConnectionPopupInitializer : UIInitializer<NoInternetConnectionPopupController>
{
    static NoInternetConnectionPopupInitializer Current =>
        UIManager.Get<NoInternetConnectionPopupInitializer>(UiPanel.ConnectionLost);

    public static void Show(NoInternetConnectionPoupType type)
    {
        Current.Initialize(type);
        Current.ShowPanel();
    }

    /// <summary>Says that the device could not store the game.</summary>
    public static void ShowDiskProblem()
    {
        Current.Controller.Initialize(
            new("CONNECTION_LOST/DISK_TITLE", "CONNECTION_LOST/DISK_BODY", LoadingPopUpController.ReloadGame, null)
        );
        Current.ShowPanel();
    }

    /// <summary>
    /// Says that neither copy of the resort could be read, and where they are kept. The player may try again, or start a
    /// new resort.
    /// </summary>
    public static void ShowDamagedSave(string keptIn, Action onNewResort)
    {
        Current.Controller.Initialize(
            new(
                "CONNECTION_LOST/DAMAGED_TITLE",
                "CONNECTION_LOST/DAMAGED_BODY",
                LoadingPopUpController.ReloadGame,
                onNewResort
            )
            {
                BodyValues = [keptIn],
                ReloadTerm = "CONNECTION_LOST/TRY_AGAIN",
                OtherTerm = "CONNECTION_LOST/NEW_RESORT",
            }
        );
        Current.ShowPanel();
    }

    /// <summary>
    /// Says that the game itself could not start, not for the resort's sake, whose copies stay as they are, and where its
    /// log is. The player may try again, or contact us.
    /// </summary>
    public static void ShowCannotStart(string logIn)
    {
        Current.Controller.Initialize(
            new("CONNECTION_LOST/BROKEN_TITLE", "CONNECTION_LOST/BROKEN_BODY", LoadingPopUpController.ReloadGame, () =>
                Host.OpenUrl(GameSettings.Current.ContactUrl)
            )
            {
                BodyValues = [logIn],
                ReloadTerm = "CONNECTION_LOST/TRY_AGAIN",
            }
        );
        Current.ShowPanel();
    }

    /// <summary>Says that the game's server refused the game for want of access keys.</summary>
    public static void ShowNoCredentials()
    {
        Current.Controller.Initialize(
            new(
                "CONNECTION_LOST/NO_KEYS_TITLE",
                "CONNECTION_LOST/NO_KEYS_BODY",
                LoadingPopUpController.ReloadGame,
                () => Host.OpenUrl(GameSettings.Current.ContactUrl)
            )
        );
        Current.ShowPanel();
    }

    public void Initialize(NoInternetConnectionPoupType type) =>
        Controller.Initialize(
            new(
                NoInternetPopupTitleAndBodyLocalizationMaper.GetLocalizationTitleKeyForPopupType(type),
                NoInternetPopupTitleAndBodyLocalizationMaper.GetLocalizationBodyKeyForPopupType(type),
                LoadingPopUpController.ReloadGame,
                type is NoInternetConnectionPoupType.ServerProblem or NoInternetConnectionPoupType.SWW
                    ? () => Host.OpenUrl(GameSettings.Current.ContactUrl)
                    : null
            )
        );
}

public static class NoInternetPopupTitleAndBodyLocalizationMaper
{
    public static string GetLocalizationTitleKeyForPopupType(NoInternetConnectionPoupType type) => Term(type, "TITLE");

    public static string GetLocalizationBodyKeyForPopupType(NoInternetConnectionPoupType type) => Term(type, "BODY");

    static string Term(NoInternetConnectionPoupType type, string part) =>
        Enum.IsDefined(type) ? $"CONNECTION_LOST/{type.ToString().ToUpperInvariant()}_{part}" : "";
}

/// <summary>The second button contacts us unless <see cref="OtherTerm"/> names another use.</summary>
public sealed record NoInternetConnectionPopupData(
    string TitleTerm,
    string BodyTerm,
    Action OnReload,
    Action? OnContact
)
{
    public object[] BodyValues { get; init; } = [];
    public string ReloadTerm { get; init; } = "CONNECTION_LOST/RELOAD";
    public string OtherTerm { get; init; } = "CONNECTION_LOST/CONTACT";
}

public sealed class NoInternetConnectionPopupController
    : ViewController<NoInternetConnectionPopupData, NoInternetConnectionPopup, NoInternetConnectionPopupStrategy>;

public sealed class NoInternetConnectionPopupStrategy
    : ViewStrategy<NoInternetConnectionPopupData, NoInternetConnectionPopup>
{
    public override void SetView(NoInternetConnectionPopupData data, NoInternetConnectionPopup view)
    {
        view.title.Term = data.TitleTerm;
        view.body.SetTerm(data.BodyTerm, data.BodyValues);
        view.reloadButton.SetButton(data.OnReload);
        view.reloadButton.buttonLabel?.Term = data.ReloadTerm;
        view.contactButton.SetButton(data.OnContact, active: data.OnContact is not null);
        view.contactButton.buttonLabel?.Term = data.OtherTerm;
    }
}

public sealed class NoInternetConnectionPopup : Component
{
    public ButtonUI reloadButton = null!,
        contactButton = null!;
    public Label title = null!,
        body = null!;
}

[Panel(UiPanel.ConnectionLost, Background = ScreenBackgroundType.plainOverOther, IgnoreHudState = true)]
static class NoInternetConnectionPopupLayout
{
    static SceneObject Build()
    {
        var view = new NoInternetConnectionPopup();
        return Popup(
                out view.title,
                width: 960,
                Icon("scenery_parasol", 200),
                Label(out view.body, TextStyle.Body),
                Row(
                    gap: 28,
                    Button(out view.contactButton, "CONNECTION_LOST/CONTACT", ButtonStyle.Neutral).Named("Contact"),
                    Button(out view.reloadButton, "CONNECTION_LOST/RELOAD", ButtonStyle.Confirm).Named("Reload")
                )
            )
            .Having(view, new NoInternetConnectionPopupController(), new NoInternetConnectionPopupInitializer());
    }
}
