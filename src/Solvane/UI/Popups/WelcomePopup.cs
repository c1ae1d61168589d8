using static Solvane.Widgets;

namespace Solvane;

/// <summary>Fills itself when it is first opened.</summary>
public sealed class WelcomePopupInitializer : UIInitializer<WelcomePopupController>
{
    protected override void OnCreated() =>
        Controller.Initialize(new(GameSettings.Current.TermsUrl, GameSettings.Current.PrivacyUrl, Exit));
}

public sealed record WelcomePopupData(string termsID, string privacyPolicyID, Action ContinueButtonAccesGranted);

public sealed class WelcomePopupController : ViewController<WelcomePopupData, WelcomePopup, WelcomePopupStrategy>;

public sealed class WelcomePopupStrategy : ViewStrategy<WelcomePopupData, WelcomePopup>
{
    public override void SetView(WelcomePopupData data, WelcomePopup view)
    {
        view.continueButton.SetButton(data.ContinueButtonAccesGranted);
        view.text.SetParameter("TERMS", data.termsID);
        view.text.SetParameter("PRIVACY", data.privacyPolicyID);
    }
}

public sealed class WelcomePopup : Component
{
    public ButtonUI continueButton = null!;
    public Label text = null!;
}

[Panel(UiPanel.WelcomePopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class WelcomePopupLayout
{
    static SceneObject Build()
    {
        var view = new WelcomePopup();
        return Popup(
                "WELCOME_TITLE",
                width: 1100,
                Stage(
                        Row(
                            0,
                            Icon(People.FullLength(Cast.Look("massage_character")), 340),
                            Icon(ArtLibrary.Picture("Massage"), 380)
                        )
                    )
                    .Wide(),
                Label("WELCOME_BODY", TextStyle.Body),
                Label(out view.text, TextStyle.Note, "WELCOME_TERMS").Having(new OpenHyperlinks()),
                Button(out view.continueButton, "CONTINUE", ButtonStyle.Confirm)
            )
            .Having(view, new WelcomePopupController(), new WelcomePopupInitializer());
    }
}
