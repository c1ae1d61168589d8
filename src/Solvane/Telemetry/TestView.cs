namespace Solvane;

// TODO(telemetry): the developer's overlay of counters, save times and save status
public static class TestView
{
    public static void UpdateCoins(int amount) { }

    public static void UpdateDiamonds(int amount) { }

    public static void SetLastSaveTime() { }

    public static void SetLastPauseTime() { }

    public static void SetSaveStatus(bool succeeded) { }

    public static void SetTimeFromSaveTime(int seconds) { }
}
