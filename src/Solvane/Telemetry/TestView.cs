namespace Solvane;

// TODO(telemetry): placeholder
public static class TestView
{
    public static void UpdateCoins(int amount) { }

    public static void UpdateDiamonds(int amount) { }

    public static void SetTimeFromSaveTime(int seconds) { }

    public static void SetLastSaveTime() { }
}
