namespace Solvane;

// TODO(advertisements): triggering full-screen advertisements
public static class InterstitialsController
{
    public static Action? OnSetupInterstitials { get; set; }

    public static void TriggerInterstitials(string placement, string type) { }
}
