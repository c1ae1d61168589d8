namespace Kestrum.CrossPromo;

/// <summary>
/// Keeps out advertisements for apps already installed. A desktop cannot tell which phone apps a player has, so the
/// check always answers that none is installed.
/// </summary>
public sealed class LocalAdFilter : IAdFilter
{
    /// <summary>Whether an app of that package identifier is installed; any error lets the ad through.</summary>
    public static Func<string, bool> IsInstalled { get; set; } = _ => false;

    public void Initialize() { }

    public void Deinitialize() { }

    public bool CanShowAd(AdFilterArgs args)
    {
        try
        {
            return string.IsNullOrEmpty(args.bundleId) || !IsInstalled(args.bundleId);
        }
        catch (Exception error)
        {
            Log.Warning($"[CP] Could not tell whether {args.bundleId} is installed: {error.Message}");
            return true;
        }
    }
}

/// <summary>Lets every advertisement through.</summary>
public sealed class EditorAdFilter : IAdFilter
{
    public void Initialize() { }

    public void Deinitialize() { }

    public bool CanShowAd(AdFilterArgs args) => true;
}
