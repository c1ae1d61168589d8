/*
 * Accepts calls to show or hide an indicator and ignores them.
 */
namespace Solvane;

// TODO(objects): placeholder
public class ResortNameSign : Component
{
    public void SetIndicatorVisible(bool visible) { }
}
