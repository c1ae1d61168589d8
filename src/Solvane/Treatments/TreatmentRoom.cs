/*
 * Offers two refresh calls with empty bodies, so calling them changes nothing.
 */
namespace Solvane;

// TODO(treatments): placeholder
public class TreatmentRoom : RotatableObject
{
    public void RefreshUpgradeIndicator() { }

    public void RefreshStars() { }
}
