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
