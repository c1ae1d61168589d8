namespace Solvane;

/// <summary>What a machine's look has beyond the common parts: the working animation and the sleeping puffs.</summary>
public static class ItemProductionMachineTemplate
{
    const string Working = "Working";

    static readonly ParticleStyle SleepStyle = new(WorldSigns.Sleep)
    {
        Burst = 0,
        Rate = .7f,
        Loops = true,
        Life = (1.8f, 2.4f),
        Speed = (.35f, .55f),
        Angle = (70, 110),
        Size = (.6f, .9f),
        Spin = 25,
        Drag = .2f,
        Gravity = -.15f,
        Colors = [Color.White, Color.Hex(0xE6F0FF)],
    };

    /// <summary>"IsWorking" switches the model to its working frames and back.</summary>
    public static void Dress(ObjectLook look)
    {
        if (look.IsLocked)
            return;
        var model = look.Model;
        look.Animator.State(Working, pose: _ => model.Variant = ArtVariant.Working)
            .OnFlag(ItemProductionMachine.WORKING_TRIGGER, true, Working, ObjectTemplates.Idle)
            .OnFlag(ItemProductionMachine.WORKING_TRIGGER, false, ObjectTemplates.Idle, Working);
        look.Animator.State(ObjectTemplates.Idle, pose: _ =>
        {
            model.Owner.LocalScale = Vector3.One;
            model.Variant = "";
        });
        look.Root.Add<MastershipProductionMachineAppearance>();
    }

    /// <summary>The puffs over a machine, made once and silent until an idle machine dozes off.</summary>
    public static ParticleEmitter Puffs(SceneObject visual)
    {
        if (visual.GetInChildren<ParticleEmitter>() is { } made)
            return made;
        var puffs = visual
            .AddChild("Zzz", Vector3.UnitY * 2.6f + ObjectTemplates.OnScreen(.6f, 0))
            .Add(new ParticleEmitter(SleepStyle));
        puffs.Particles.Emits = false;
        return puffs;
    }
}
