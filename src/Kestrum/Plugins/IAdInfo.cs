namespace Kestrum.Plugins;

/// <summary>What was shown: the provider, its variant, and whether the player clicked it.</summary>
public interface IAdInfo
{
    string ProviderId { get; }
    string Variant { get; }
    bool WasClicked { get; }
}
