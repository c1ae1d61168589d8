/*
 * Ties a particle effect to the component's life: it advances on each update and is cleared when
 * disabled.
 */
namespace GameEngine;

/// <summary>A particle effect in the interface; its style's lengths are canvas units.</summary>
public sealed class ParticleGraphic(ParticleStyle style) : Graphic
{
    public Particles Particles { get; } = new(style);
    public bool PlaysOnEnable { get; set; } = true;

    internal override void Draw(in Painter painter, Rect rect)
    {
        painter.Enter(rect);
        // Enter is called only to read its matrix, for the origin and the scale of one unit.
        // Restoring before the draw keeps that transform from applying twice.
        var toDevice = painter.Canvas.TotalMatrix;
        painter.Canvas.Restore();
        Particles.Draw(painter.Canvas, new(toDevice.TransX, toDevice.TransY), toDevice.MapRadius(1), painter.Alpha);
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Particles.Play();
    }

    protected override void OnUpdate() => Particles.Update();

    protected override void OnDisabled() => Particles.Stop(clear: true);
}
