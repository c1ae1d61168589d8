using Solvane.Art;

namespace Solvane;

/// <summary>The bed on a hut's look: the record of the bed system, where the client lies, and the swirl of a treatment.</summary>
public sealed class SolvaneBedController : Component
{
    public SolvaneBed bed = new();
    public ParticleEmitter? Swirl;

    /// <summary>Shows the client who lies in the bed, baked into the hut.</summary>
    public RoomFigures? figures;

    /// <summary>Puts the client's figure into the bed, or takes it out with null.</summary>
    public void ShowInBed(FigureLook? look)
    {
        if (figures == null || figures.Client == look)
            return;
        if (figures.Client != null || look != null)
            ClientEffects.TeleportStars(bed.bed?.Position ?? Owner.Position);
        figures.Client = look;
    }
}
