using Kestrum.Privacy;

namespace Solvane;

/// <summary>
/// The notice that every first start shows before the game loads. It has no way to decline: going on means accepting,
/// and trying to leave it only says so.
/// </summary>
public sealed class PrivacyNotice : Component
{
    public ButtonUI2 acceptButton = null!,
        privacyButton = null!,
        termsButton = null!;
    public Label cancelMessage = null!;

    Action? closed;
    float? heldTimeScale;

    public void Open(PrivacyPopupTexts texts, bool pauseGame, Action onClosed)
    {
        closed = onClosed;
        acceptButton.SetOnClickAction(Accept, singleUse: true);
        privacyButton.SetOnClickAction(() => PolicyPage.OpenPrivacyPolicy(texts.PrivacyPolicyUrl));
        termsButton.SetOnClickAction(() => PolicyPage.OpenTermsOfService(texts.TermsOfServiceUrl));
        privacyButton.SetButtonActive(texts.PrivacyPolicyUrl != "");
        termsButton.SetButtonActive(texts.TermsOfServiceUrl != "");
        if (pauseGame)
            (heldTimeScale, Clock.TimeScale) = (Clock.TimeScale, 0);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            cancelMessage.Owner.SetActive(true);
    }

    protected override void OnDestroyed() => Resume();

    void Accept()
    {
        Resume();
        Owner.Destroy();
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    void Resume()
    {
        if (heldTimeScale is { } scale)
            Clock.TimeScale = scale;
        heldTimeScale = null;
    }
}
