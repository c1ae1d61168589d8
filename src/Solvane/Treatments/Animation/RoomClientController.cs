namespace Solvane;

/// <summary>Shows the client inside a room, in place of their walking figure, with a healing effect at their head.</summary>
public class RoomClientController : Component
{
    public RoomFigures figures = null!;
    public Sex currentActiveClientSex;

    SceneObject? healingParticles;

    Vector3 Head => figures.Owner.LocalToWorld(figures.ClientHead);

    public void Initialize(FigureLook look)
    {
        currentActiveClientSex = look.IsMale ? Sex.Male : Sex.Female;
        // Each showing arrives in stars, also one in a room that was moved or a client who takes another's place.
        ClientEffects.TeleportStars(Owner.Position);
        figures.Client = look;
        SetHealingParticle();
    }

    public void DeactivateClients()
    {
        if (figures.Client != null)
            ClientEffects.TeleportStars(Owner.Position);
        figures.Client = null;
        healingParticles.OrNull()?.Destroy();
    }

    void SetHealingParticle()
    {
        healingParticles.OrNull()?.Destroy();
        healingParticles = ResourcesHolder.val.GetRandomHealingParticles().Spawn(Owner);
        healingParticles.Position = Head + VariableHolder.Get().healingParticlesOffset;
    }
}
