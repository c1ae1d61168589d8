/*
 * Callers always get a null instance, and both methods do nothing.
 */
namespace Solvane;

// TODO(shop): placeholder
public class IAPController
{
    public static IAPController? instance => null;
    public static bool isPauseBlocked { get; set; }

    public void Initialize() { }

    public void ConfirmPendingPurchase() { }
}
