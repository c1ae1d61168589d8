namespace GameEngine;

/// <summary>Fades an object and everything below it, or takes them out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False: presses are swallowed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: presses fall through to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts off, for eye and pointer, whatever its object's children put outside its rectangle.</summary>
public sealed class Mask : Component;

/// <summary>Lifts an object and its children out of the sibling order: higher orders are drawn later. The rest is at 0.</summary>
public sealed class DrawOrder : Component
{
    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; } = true;
    public bool IgnoreMasks { get; set; }
}
