namespace Solvane;

// TODO(telemetry): placeholder
public static class RateUsController
{
    public static void OnLevelUp(int level) { }
}
