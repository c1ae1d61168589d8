/*
 * A component whose Initialize accepts a visiting mode and does nothing.
 */
namespace Solvane;

// TODO(social): placeholder
public class GiftsMailBoxStandController : Component
{
    public void Initialize(bool visitingMode) { }
}
