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

public sealed record NoInternetConnectionPopupData(
    string TitleTerm,
    string BodyTerm,
    Action OnReload,
    Action? OnContact
);

public sealed class NoInternetConnectionPopupController
    : ViewController<NoInternetConnectionPopupData, NoInternetConnectionPopup, NoInternetConnectionPopupStrategy>;

public sealed class NoInternetConnectionPopupStrategy
    : ViewStrategy<NoInternetConnectionPopupData, NoInternetConnectionPopup>
{
    public override void SetView(NoInternetConnectionPopupData data, NoInternetConnectionPopup view)
    {
        view.title.Term = data.TitleTerm;
        view.body.Term = data.BodyTerm;
        view.reloadButton.SetButton(data.OnReload);
        view.contactButton.SetButton(data.OnContact, active: data.OnContact is not null);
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
