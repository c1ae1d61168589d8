/*
 * Ties a particle system to a scene object: enabling may start it, each update advances it, and
 * drawing projects the object's position and scales by its size. Disabling clears it, and an
 * emitter set to destroy itself takes its whole object along once no particle system activity is
 * left.
 */
namespace GameEngine;

/// <summary>A particle effect in the world.</summary>
public sealed class ParticleEmitter : Renderer
{
    const float Reach = 8;

    public ParticleEmitter(ParticleStyle style) => (Particles, Layer) = (new(style), WorldLayer.Effects);

    public Particles Particles { get; }
    public bool PlaysOnEnable { get; set; } = true;
    public bool DestroysWhenDone { get; set; }
    public bool IsAlive => Particles.IsAlive;

    /// <summary>Plays an effect once at a point and then removes it.</summary>
    public static ParticleEmitter PlayAt(ParticleStyle style, Vector3 position, float scale = 1) =>
        new SceneObject("Particles") { LocalPosition = position, LocalScale = new(scale) }
            .Spawn()
            .Add(new ParticleEmitter(style) { DestroysWhenDone = true });

    public void Play() => Particles.Play();

    public void Stop(bool clear = false) => Particles.Stop(clear);

    public override bool IsVisible(in WorldView view) => IsAlive && view.CanSee(Owner.Position, Reach);

    /// <summary>
    /// The absolute X scale sizes the effect, so mirroring does not turn the size negative.
    /// </summary>
    public override void Draw(SKCanvas canvas, in WorldView view) =>
        Particles.Draw(canvas, view.Project(Owner.Position), view.PixelsPerUnit * MathF.Abs(Owner.Scale.X));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop(clear: true);
    }

    protected override void OnUpdate()
    {
        Particles.Update();
        // Tested from the first update on, so an emitter with this flag must be playing by then or
        // its object goes at once.
        if (DestroysWhenDone && !IsAlive)
            Owner.Destroy();
    }
}
