/*
 * Implements ISaveable with empty methods, so it neither fills nor reads a Save.
 */
namespace Solvane;

// TODO(telemetry): placeholder
public class ContinousPlayController : ISaveable
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
