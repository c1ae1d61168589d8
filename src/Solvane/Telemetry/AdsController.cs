/*
 * Callers get null from instance, and rewarding a player has no effect.
 */
namespace Solvane;

// TODO(telemetry): placeholder
public class AdsController
{
    public static AdsController? instance => null;

    public void RewardPlayer(AdType type) { }
}
