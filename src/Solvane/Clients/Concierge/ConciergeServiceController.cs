/*
 * Offers a start call and a teardown call, both empty.
 */
namespace Solvane;

// TODO(concierge): placeholder
public class ConciergeServiceController
{
    public void OnDestroy() { }

    public void Initialize(bool visitingMode) { }
}
