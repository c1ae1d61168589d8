using Solvane.Art;

namespace Solvane;

/// <summary>What a relax hut's look has beyond its model: the bed, the client lying in it and the swirl of a treatment.</summary>
public static class RelaxHutTemplate
{
    static readonly Vector3 SwirlLift = new(0, 0.35f, 0);

    public static void Dress(ObjectLook look)
    {
        var figures = look.Model.Owner.Add<RoomFigures>();
        var head = figures.ClientHead;
        var bed = look.Visual.AddChild("Bed", head);
        bed.AddChild("Mattress");
        var swirl = bed.AddChild("Swirl", SwirlLift)
            .Add(new ParticleEmitter(ClientEffects.Mist) { PlaysOnEnable = false });
        look.Root.Add(
            new SolvaneBedController
            {
                bed = new() { bed = bed },
                Swirl = swirl,
                figures = figures,
            }
        );
    }
}
