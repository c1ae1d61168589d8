/*
 * Offers two calls with empty bodies, so neither has any effect.
 */
namespace Solvane;

// TODO(clients): placeholder
public class NextWaveAdController : Component
{
    public void Initialize(bool visitingMode) { }

    public void IsoDestroy() { }
}
