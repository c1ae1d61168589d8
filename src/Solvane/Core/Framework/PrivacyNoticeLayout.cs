/*
 * Builds the privacy notice as a dimmed, blocking layer with a popup on it. The PrivacyNotice
 * component is made first so that the widget calls can store its buttons and message in its
 * fields, and it joins the root at the end. Clicks are wired later, by PrivacyNotice.Open.
 */
using Kestrum.Privacy;
using static Solvane.Widgets;

namespace Solvane;

static class PrivacyNoticeLayout
{
    const float Width = 1040;

    public static SceneObject Build(PrivacyPopupTexts texts)
    {
        var view = new PrivacyNotice();
        var root = Layer(
                Popup(
                    out var title,
                    Width,
                    Text(texts.Description, TextStyle.Body).MinSize(0, 150),
                    Row(
                        28,
                        Button(out view.privacyButton, null, ButtonStyle.Neutral),
                        Button(out view.termsButton, null, ButtonStyle.Neutral)
                    ),
                    Button(out view.acceptButton, null, ButtonStyle.Confirm),
                    Label(out view.cancelMessage, TextStyle.Warning).Hidden()
                )
            )
            .Solid(Theme.Dim)
            .Blocking()
            .Named("PrivacyNotice")
            .Having(view);
        // The title label exists only once Popup has returned it, so the texts are filled in after
        // the tree is built.
        title.Text = texts.Title;
        view.privacyButton.SetLabel(texts.PrivacyPolicyButtonLabel);
        view.termsButton.SetLabel(texts.TermsOfServiceButtonLabel);
        view.acceptButton.SetLabel(texts.AcknowledgeButtonLabel);
        view.cancelMessage.Text = texts.CancelMessage;
        return root;
    }
}
