using static Solvane.CollectableData;

namespace Solvane;

/// <summary>How a collectable looks: a picture that pops up and then bobs, the first of a heap with a glow behind it.</summary>
public class CollectableTemplate : Component
{
    const string Floating = "Floating";

    /// <summary>Owners place collectables at about a hundredth of their size.</summary>
    const float UnitsPerTile = 100;

    /// <summary>Where its picture is pressed, in tiles: a disc about its size around where it bobs.</summary>
    const float TapHeight = 0.3f;
    const float TapRadius = 0.7f;

    /// <summary>Counts as this much nearer than the building it lies on, as a badge does.</summary>
    const float TapPriority = 50;

    public Animator anim = null!;
    public SceneObject glow = null!;
    public SpriteRenderer icon = null!;

    /// <summary>Experience has no icon of its own, only this smaller mark.</summary>
    SpriteRenderer experienceMark = null!;

    /// <summary>A new view, not yet in the scene.</summary>
    public static CollectableTemplate Create()
    {
        var root = new SceneObject("Collectable");
        var body = root.AddChild("Body");
        var view = root.Add<CollectableTemplate>();
        root.Add(
            new ClearOfHud
            {
                Centre = ObjectTemplates.OnScreen(0, TapHeight * UnitsPerTile),
                Radius = TapRadius * UnitsPerTile,
            }
        );
        // Its own place to press, so that a reward slid out from under the HUD is collected where it shows.
        root.Add(
            new SphereCollider
            {
                Center = ObjectTemplates.OnScreen(0, TapHeight * UnitsPerTile),
                Radius = TapRadius * UnitsPerTile,
                Priority = TapPriority,
            }
        );
        root.Add(new WorldTap { Tapped = () => root.GetInParents<RotatableSimpleController>()?.OnRewardClick() });
        var rays = Part(body, Glyphs.Sunburst, 2.5f, order: 0);
        rays.Color = Color.Hex(0xFFF3B0, 0.85f);
        view.glow = rays.Owner;
        view.icon = Part(body, null, 1.35f, order: 2);
        view.experienceMark = Part(body, ArtLibrary.Icon("experience"), 1.1f, order: 1);
        view.anim = root.Add<Animator>()
            .State("Appear", 0.4f, t => Pose(Ease.OutBack(t), 0.6f * MathF.Sin(t * MathF.PI)), next: Floating)
            .State(Floating, 1.5f, t => Pose(1, 0.09f * MathF.Sin(t * MathF.Tau)), loops: true);
        return view;

        void Pose(float size, float height)
        {
            body.LocalScale = new(size * UnitsPerTile);
            body.LocalPosition = ObjectTemplates.OnScreen(0, height * UnitsPerTile);
            rays.Roll = Clock.Time * 20 % 360;
        }
    }

    /// <summary>False when the data cannot be shown on the map.</summary>
    public bool Init(CollectableData data, RelaxRoomInfo? relaxRoomInfo)
    {
        var resources = ResourcesHolder.val;
        // What was made while the player was away may be new to the art cache: the resort shows without waiting for it.
        icon.Sprite = (
            data.collectableType switch
            {
                CollectableType.Coin => resources.coinSprite,
                CollectableType.ItemItem => resources.GetSpriteForItem(data.Item),
                CollectableType.GiftBox => relaxRoomInfo?.relaxPremiumSuitePresent
                    ?? resources.badgeSystemData.GetBadgeIcon(BadgeIconTypes.BoxTier3),
                CollectableType.ClientNotes => resources.ClientNotes,
                CollectableType.Voucher => resources.voucherSprite,
                _ => null,
            }
        )?.PoppingIn;
        icon.Enabled = icon.Sprite != null;
        experienceMark.Enabled = data.collectableType == CollectableType.Exp;
        return icon.Enabled || data.collectableType is CollectableType.Exp or CollectableType.WaveFinished;
    }

    public void ShowGlow() => glow.SetActive(icon.Enabled);

    public void HideGlow() => glow.SetActive(false);

    static SpriteRenderer Part(SceneObject body, Sprite? sprite, float size, int order) =>
        body.AddChild("Part")
            .Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    FitInto = new(size),
                    Layer = WorldLayer.Badges,
                    DepthOffset = -0.01f * order,
                    CastsShadow = false,
                }
            );
}
