/*
 * Extends the common game-services sign-in with Apple's player identifiers and two callback-based
 * requests for a verification signature.
 */
using Kestrum.Plugins;

namespace Kestrum.GameServices;

public interface IAppleGameServicesService : IGameServicesService
{
    string TeamPlayerID { get; }
    string LegacyPlayerID { get; }

    void FetchGameCenterVerificationSignature(GameCenterVerificationCallback callback);

    void FetchVerificationSignature(VerificationCallback callback);
}
