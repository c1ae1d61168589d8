namespace Solvane;

// TODO(advertisements): full-screen advertisements shown between screens
public static class IndependentInterstitialsController
{
    public static Action? OnSetupInterstitials;
}
