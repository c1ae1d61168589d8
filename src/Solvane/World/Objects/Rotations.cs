/*
 * Carries one BaseRoomInfo reference, which stays null until assigned.
 */
namespace Solvane;

// TODO(objects): placeholder
public class Rotations
{
    public BaseRoomInfo infos = null!;
}
