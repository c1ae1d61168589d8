namespace Solvane;

// TODO(telemetry): full-screen advertisements shown between screens
public static class IndependentInterstitialsController
{
    public static Action? OnSetupInterstitials;
}
