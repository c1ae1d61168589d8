using Solvane.Art;

namespace Solvane;

/// <summary>What a tree or a pit has beyond its model: the selection mark, the help sign, the helper's badge and the thanks.</summary>
public static class FloraTemplate
{
    const float SignBobSeconds = 1.4f;
    const float HelperBadgeSize = 1.4f;

    /// <summary>How far the help sign and the thanks rise over the plant's top, and the helper's badge, whose name hangs under it.</summary>
    const float SignGap = 0.9f,
        BadgeGap = 1.65f;

    /// <summary>A pit's signs stand where they always have.</summary>
    static readonly Vector3 PitSign = ObjectTemplates.OnScreen(0.6f, 2.6f),
        PitBadge = ObjectTemplates.OnScreen(-0.7f, 2.4f);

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

        bool isTree = look.Info is FloraProductionMachineInfo { floraType: FloraType.Tree };
        float top = TreeTop.Above(look.Model.Variant);
        var signAt = isTree ? SignAt(top) : PitSign;
        var sign = Floating(look.Visual, "HelpSign", ArtLibrary.Icon("help_sign"), signAt, 1.1f);
        var thanks = Floating(look.Visual, "Thanks", ArtLibrary.Icon("heart"), signAt, 0.9f);
        var badge = Floating(
            look.Visual,
            "Helper",
            FrameData.defaultAvatar,
            isTree ? BadgeAt(top) : PitBadge,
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
                IsTree = isTree,
            }
        );
    }

    public static Vector3 SignAt(float plantTop) => ObjectTemplates.OnScreen(0.6f, plantTop * 0.7071f + SignGap);

    public static Vector3 BadgeAt(float plantTop) => ObjectTemplates.OnScreen(-0.7f, plantTop * 0.7071f + BadgeGap);

    /// <summary>A hidden picture that bobs above the plant.</summary>
    static SceneObject Floating(SceneObject visual, string name, Sprite picture, Vector3 at, float size)
    {
        var node = visual.AddChild(name, at, active: false);
        var rest = node.Add(new FloatingRest { At = at });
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
                t => node.LocalPosition = rest.At + Vector3.UnitY * 0.08f * MathF.Sin(t * MathF.Tau),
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

/// <summary>Where a bobbing picture over a plant rests, moved as the plant grows.</summary>
public sealed class FloatingRest : Component
{
    public Vector3 At;

    public void MoveTo(Vector3 at) => (At, Owner.LocalPosition) = (at, at);
}
