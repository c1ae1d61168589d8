namespace Solvane;

/// <summary>A hole's middle, from the screen's middle, and its size, in canvas units.</summary>
public readonly record struct FocusRect(float X, float Y, float Width, float Height);
