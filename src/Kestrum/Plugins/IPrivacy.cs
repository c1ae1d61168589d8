/*
 * Answers whether a type of consent is given; ConsentsReadyEvent spares callers from polling
 * ConsentsReady.
 */
namespace Kestrum.Plugins;

public interface IPrivacy
{
    bool ConsentsReady { get; }

    event Action<bool>? ConsentForMultiplayerEvent;
    event Action? ConsentsReadyEvent;

    void Initialize();

    void Deinitialize();

    bool HasConsent(PrivacyConsentType type);

    void ShowConsent();
}
