namespace Solvane;

// TODO(telemetry): placeholder
public static class TestView
{
    public static void UpdateCoins(int amount) { }

    public static void UpdateDiamonds(int amount) { }

    public static void SetLastSaveTime() { }

    public static void SetLastPauseTime() { }

    public static void SetSaveStatus(bool succeeded) { }

    public static void SetTimeFromSaveTime(int seconds) { }
}
