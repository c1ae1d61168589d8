namespace GameEngine;

/// <summary>A vector look that fits any rectangle: a panel, a button face. It is painted once per size and kept as pixels.</summary>
/// <param name="paint">Draws into the given rectangle, in canvas units with y down.</param>
/// <param name="overhang">How far shadows and glows reach beyond the rectangle.</param>
public sealed class Skin(Action<SKCanvas, SKRect> paint, float overhang = 0)
{
    public float Overhang => overhang;

    public void Paint(SKCanvas canvas, SKRect rect) => paint(canvas, rect);
}
