namespace Solvane;

/// <summary>Opens the clicked link of its label in the browser, provided that it is a web address.</summary>
public sealed class OpenHyperlinks : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Owner.Require<Label>().LinkAt(pointer.Position) is not { } address)
            return;
        if (address == GameSettings.Current.PrivacyUrl)
            PolicyPage.OpenPrivacyPolicy(address);
        else if (address == GameSettings.Current.TermsUrl)
            PolicyPage.OpenTermsOfService(address);
        else
            Host.OpenUrl(address);
    }
}
