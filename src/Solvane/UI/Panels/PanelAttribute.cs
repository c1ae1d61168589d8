using System.Reflection;

namespace Solvane;

/// <summary>
/// Registers a class with a static <c>SceneObject Build()</c> as the layout of a panel, and says how the panel behaves
/// on the stack. The panel is built when it is first asked for.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PanelAttribute(UiPanel panel) : Attribute
{
    public UiPanel Panel => panel;

    /// <summary>Anything but <c>none</c> also keeps presses from what lies beneath.</summary>
    public ScreenBackgroundType Background { get; set; } = ScreenBackgroundType.plain;

    /// <summary>Closes when another panel opens, except those of <see cref="NeverClosedBy"/>.</summary>
    public bool IsCloseByAll { get; set; }
    public UiPanel[] NeverClosedBy { get; set; } = [];
    public bool ShouldCloseAll { get; set; }

    /// <summary>Slides the HUD away, except its <see cref="VisibleHudButtons"/>.</summary>
    public bool HidesHud { get; set; }
    public HUDPanelButtons[] VisibleHudButtons { get; set; } = [];

    /// <summary>
    /// Hides the HUD by fading its pieces out where they stand rather than sliding them off the window, as for words
    /// that fade in over the island while rewards still fly to the counters.
    /// </summary>
    public bool FadesHud { get; set; }
    public bool IgnoreHudState { get; set; }

    /// <summary>Fades in without the pop: for what fills the screen, hugs its edge or is pinned to the world.</summary>
    public bool FadesOnly { get; set; }
    public bool IsSilent { get; set; }

    internal Func<SceneObject> Build { get; private set; } = null!;

    internal static Dictionary<UiPanel, PanelAttribute> FindAll()
    {
        var found = new Dictionary<UiPanel, PanelAttribute>();
        foreach (var type in typeof(PanelAttribute).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<PanelAttribute>() is not { } layout)
                continue;
            layout.Build = type.GetMethod(
                    "Build",
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                    []
                )
                ?.CreateDelegate<Func<SceneObject>>()
                ?? throw new InvalidOperationException($"{type.Name} needs a static Build() without arguments.");
            if (!found.TryAdd(layout.Panel, layout))
                Log.Error($"DOUBLE KEY {layout.Panel}");
        }
        return found;
    }
}
