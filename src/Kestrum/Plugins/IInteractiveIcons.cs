/*
 * Declares icons shown and hidden by placement name, with separate registration for the icons
 * themselves and for the placements.
 */
namespace Kestrum.Plugins;

/// <summary>Small advertising icons placed in the game's own screens.</summary>
public interface IInteractiveIcons
{
    /// <summary>
    /// A list, where a banner or an interstitial has a single variant.
    /// </summary>
    IReadOnlyList<string> ShownVariants { get; }
    bool IsShown { get; }

    event Action? IconsShown;
    event Action? IconsHidden;

    bool IsAvailable();

    void RegisterSceneInteractiveIcon(SceneObject icon);

    void UnegisterSceneInteractiveIcon(SceneObject icon);

    /// <summary>
    /// The name given here is the one to pass to UnregisterInteractiveIconPlacement.
    /// </summary>
    void RegisterInteractiveIconPlacement(string placement, SceneObject anchor);

    void UnregisterInteractiveIconPlacement(string placement);

    void InitializeCoreUIInteractiveIcon(SceneObject icon);

    void Show(string placement);

    void Hide(string placement);

    void Initialize();

    void Deinitialize();
}
