namespace Solvane;

// TODO(telemetry): placeholder
public static class TestView
{
    public static void UpdateCoins(int amount) { }

    public static void UpdateDiamonds(int amount) { }
}
