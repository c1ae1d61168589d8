/*
 * Offers a start call and a teardown call, both with empty bodies.
 */
namespace Solvane;

// TODO(clients): placeholder
public class ClientWaveController
{
    public void OnDestroy() { }

    public void Initialize(bool visitingMode) { }
}
