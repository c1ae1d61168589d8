namespace Solvane;

// TODO(telemetry): placeholder
public static class IndependentInterstitialsController
{
    public static Action? OnSetupInterstitials;
}
