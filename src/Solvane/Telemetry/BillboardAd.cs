/*
 * A component whose one method has an empty body, so calling SetSprite changes nothing.
 */
namespace Solvane;

// TODO(telemetry): placeholder
public class BillboardAd : Component
{
    public void SetSprite() { }
}
