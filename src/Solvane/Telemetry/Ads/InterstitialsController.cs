namespace Solvane;

// TODO(advertisements): placeholder
public static class InterstitialsController
{
    public static Action? OnSetupInterstitials { get; set; }

    public static void TriggerInterstitials(string placement, string type) { }
}
