/*
 * Holds the tag, state and tile position that RotatePopup reads for the held object.
 */
namespace Solvane;

// TODO(objects): placeholder
public class RotatableObject : Component
{
    public enum State
    {
        fresh,
        building,
        waitingForUser,
        working,
        locked,
    }

    public string Tag = "";
    public State state;

    public Vector2i position;
}
