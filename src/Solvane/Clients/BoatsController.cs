/*
 * Declares the boat kinds; Initialize and DeclineClientByBoat have empty bodies and change
 * nothing.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BoatsController : Component
{
    public enum BoatType
    {
        Default,
        Boat1,
        Boat2,
        Boat3,
    }

    public void Initialize() { }

    public void DeclineClientByBoat(BoatType boatType) { }
}
