using static Solvane.Widgets;

namespace Solvane;

/// <summary>The text of the privacy policy or of the terms of service in the game, for a machine with no browser.</summary>
public sealed class PolicyPage : Component
{
    public const string PrivacyTitle = "pp_privacy_policy_button_label";
    public const string PrivacyText = "pp_privacy_policy_page";
    public const string TermsTitle = "pp_tos_button_label";
    public const string TermsText = "pp_tos_page";

    const float Width = 1240;
    const float TextHeight = 620;

    public ButtonUI closeButton = null!;

    /// <summary>The page on top, if one is open: the back key closes it before whatever lies beneath.</summary>
    public static PolicyPage? Shown => Scenes.FindAll<PolicyPage>().LastOrDefault();

    public void Close() => Owner.Destroy();

    /// <summary>The page in the browser, or its text here when no browser starts.</summary>
    public static void OpenPrivacyPolicy(string address) =>
        Host.OpenUrl(address, () => Show(PrivacyTitle, PrivacyText));

    public static void OpenTermsOfService(string address) => Host.OpenUrl(address, () => Show(TermsTitle, TermsText));

    /// <summary>Shows the text above everything, also above the notice that comes before the game.</summary>
    public static SceneObject Show(string titleTerm, string textTerm)
    {
        var canvas = Scenes.Find<ScreenCanvas>()?.Owner ?? Scenes.Root;
        var page = Build(titleTerm, textTerm).Spawn(canvas);
        page.SetAsLastSibling();
        return page;
    }

    static SceneObject Build(string titleTerm, string textTerm)
    {
        var view = new PolicyPage();
        // The page is wider than a tall window's canvas: it is scaled to fit it, as the panels are, under a dim
        // that still covers the whole window.
        var root = Layer(
                Layer(
                        Popup(
                            titleTerm,
                            Width,
                            out view.closeButton,
                            ScrollColumn(out _, Width - 104, TextHeight, Column(0, Label(textTerm, TextStyle.BodyLeft)))
                        )
                    )
                    .Having(new FitToCanvas())
            )
            .Solid(Theme.Dim)
            .Blocking()
            .Named("PolicyPage")
            .Having(view);
        view.closeButton.SetButton(view.Close);
        return root;
    }
}
