using Solvane.Art;

namespace Solvane;

/// <summary>What a tree or a pit has beyond its model: the selection mark, the help sign, the helper's badge and the thanks.</summary>
public static class FloraTemplate
{
    const float SignBobSeconds = 1.4f;
    const float HelperBadgeSize = 1.4f;

    static readonly Vector3 SignOffset = ObjectTemplates.OnScreen(0.6f, 2.6f);

    static readonly ParticleStyle Clods = new(WorldSigns.Puff)
    {
        Burst = 16,
        Speed = (1.5f, 3.5f),
        Angle = (30, 150),
        Size = (0.25f, 0.45f),
        Gravity = 7,
        Spread = new(0.6f, 0.3f),
        Colors = [Color.Hex(0xB98468), Color.Hex(0xD6A283)],
    };

    public static void Dress(ObjectLook look)
    {
        var selection = PlantFieldTemplate.AddSelectionMarker(look.Visual, "Selection");
        look.Visual.Add(new FloraSelectionController { selection = selection });

        var sign = Floating(look.Visual, "HelpSign", ArtLibrary.Icon("help_sign"), SignOffset, 1.1f);
        var thanks = Floating(look.Visual, "Thanks", ArtLibrary.Icon("heart"), SignOffset, 0.9f);
        var badge = Floating(
            look.Visual,
            "Helper",
            FrameData.defaultAvatar,
            ObjectTemplates.OnScreen(-0.7f, 2.4f),
            HelperBadgeSize
        );
        var helper = PlantationPlayerBadge.Dress(
            badge,
            badge.Find("Picture")!.Require<SpriteRenderer>(),
            HelperBadgeSize
        );
        look.Visual.Add(
            new Flora
            {
                Plant = look.Model,
                SignT = sign,
                TYFloat = thanks,
                plantationPlayerBadge = badge,
                helperBadge = helper,
            }
        );
    }

    /// <summary>A hidden picture that bobs above the plant.</summary>
    static SceneObject Floating(SceneObject visual, string name, Sprite picture, Vector3 at, float size)
    {
        var node = visual.AddChild(name, at, active: false);
        node.Add(
            new SpriteRenderer
            {
                Sprite = WorldSigns.Bubble,
                Layer = WorldLayer.Badges,
                FitInto = new(size),
            }
        );
        node.AddChild("Picture")
            .Add(
                new SpriteRenderer
                {
                    Sprite = picture,
                    Layer = WorldLayer.Badges,
                    Order = 1,
                    FitInto = new(size * 0.68f),
                }
            );
        node.Add<Animator>()
            .State(
                ObjectTemplates.Idle,
                SignBobSeconds,
                t => node.LocalPosition = at + Vector3.UnitY * 0.08f * MathF.Sin(t * MathF.Tau),
                loops: true
            );
        return node;
    }

    /// <summary>The pieces of the harvest spring from the plant just after the tool passes.</summary>
    public static void Burst(FloraProductionMachine flora, ItemDatabaseEntry crop, float delay)
    {
        float height = flora.localInfo.floraType == FloraType.Tree ? 2 : 0.3f;
        var at = flora.Centre + Vector3.UnitY * height;
        flora.CallAfter(delay, () =>
            ParticleEmitter.PlayAt(Clods with { Sprites = [crop.image], Burst = 6, Colors = [Color.White] }, at)
        );
    }

    /// <summary>Earth flies as the spent plant is cleared away.</summary>
    public static void PlayCultivation(Vector3 centre)
    {
        ParticleEmitter.PlayAt(Clods, centre + Vector3.UnitY);
        WorldEffects.Dust(centre, 2);
    }
}
