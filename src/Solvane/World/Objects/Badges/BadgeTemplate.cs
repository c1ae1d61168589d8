namespace Solvane;

/// <summary>Builds badges. A badge's position is the tip of its bubble.</summary>
public static class BadgeTemplate
{
    public const string Open = "Open";
    public const string OpenClose = "OpenClose";
    public const string Close = "Close";

    const string Floating = "Floating";
    const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.12f;
    const float FloatSeconds = 2;

    /// <summary>From the tip to the middle of the bubble.</summary>
    const float Middle = 0.88f;

    /// <summary>Where the bubble shows, and half its size, in the badge's own space.</summary>
    static readonly Vector3 BubbleMiddle = ObjectTemplates.OnScreen(0, Middle);
    const float BubbleRadius = 0.9f;
    const float PressPriority = 50;

    /// <summary>A place above the middle of a footprint, higher for larger objects.</summary>
    public static Vector3 Above(TemplateData data) =>
        ObjectTemplates.Middle(data) + Vector3.UnitY * (1.6f + 0.55f * Math.Min(data.tilesX, data.tilesY));

    public static BadgeController Attach(
        SceneObject parent,
        Vector3 localPosition,
        RotatableObject rotatable,
        BadgeParent kind
    )
    {
        var root = new SceneObject("Badge") { LocalPosition = localPosition };
        var controller = root.Add<BadgeController>();
        root.Add(new ClearOfHud { Centre = BubbleMiddle, Radius = BubbleRadius });
        var view = controller.view = BuildView(root);
        Animate(view.animator, view.body, view.Idle, controller.AnimationChangeStateTrigger);
        root.Spawn(parent);
        controller.Initialize(rotatable, kind);
        return controller;
    }

    /// <summary>A badge that always shows one icon and pops up whenever it is switched on. A press on it goes to <paramref name="onClick"/>.</summary>
    public static SceneObject Fixed(
        SceneObject parent,
        string name,
        Vector3 localPosition,
        Sprite icon,
        Action onClick
    ) => Fixed(parent, name, localPosition, icon, onClick, out _);

    /// <summary>As <see cref="Fixed(SceneObject, string, Vector3, Sprite, Action)"/>, for a badge whose icon changes.</summary>
    internal static SceneObject Fixed(
        SceneObject parent,
        string name,
        Vector3 localPosition,
        Sprite icon,
        Action onClick,
        out BadgeView view
    )
    {
        var root = parent.AddChild(name, localPosition, active: false);
        root.Add(new ClearOfHud { Centre = BubbleMiddle, Radius = BubbleRadius });
        view = BuildView(root);
        view.Show(
            new()
            {
                badgeBackground = WorldSigns.Bubble,
                badgeIcon = icon,
                isMainColliderEnabled = true,
            }
        );
        var body = view.body;
        view.animator.State("Appear", OpenSeconds, t => body.LocalScale = new(Ease.OutBack(t)), next: Floating);
        Animate(view.animator, body, view.Idle, () => { });
        root.Add(new WorldTap { Tapped = onClick });
        return root;
    }

    /// <summary>Gives an animator the badge's clips. <paramref name="swap"/> runs at the moment when the bubble is closed.</summary>
    public static void Animate(Animator animator, SceneObject body, Action<float> idle, Action swap) =>
        animator
            .State(Floating, FloatSeconds, idle, loops: true)
            .State(
                new(Open, OpenSeconds, t => body.LocalScale = new(Ease.OutBack(t))) { Entered = swap, Next = Floating }
            )
            .State(OpenClose, CloseSeconds, t => body.LocalScale = new(1 - t), next: Open)
            .State(Close, CloseSeconds, t => body.LocalScale = new(1 - t));

    static BadgeView BuildView(SceneObject root)
    {
        root.Add<SortGroup>();
        // From the nearest view to the farthest, which shows the whole resort: about its own size at the usual one.
        root.Add(new SceneObjectScaleToCamera { _minScale = new(0.8f), _maxScale = new(2.5f) });
        var body = root.AddChild("Body");
        var stars = body.AddChild("Stars", ObjectTemplates.OnScreen(0, Middle + 0.8f));
        for (int i = 0; i < 3; i++)
            Part(stars, "Star", null, 0, 0, 0.62f, order: 4);

        var caption = body.AddChild("Number", ObjectTemplates.OnScreen(0, Middle), active: false);
        caption.Add(new WorldCanvas { Order = 5 });
        caption.With(Widgets.Label(out var number, TextStyle.Outlined));

        var glow = Part(body, "Glow", Glyphs.Sunburst, 0, Middle, 2.4f, order: 0);
        glow.Color = Color.Hex(0xFFF3B0, 0.8f);
        return new()
        {
            body = body,
            animator = root.Add<Animator>(),
            glow = glow,
            _badgeBackground = Part(body, "Bubble", null, 0, Middle - 0.1f, 1.65f, order: 1),
            _badgeIcon = Part(body, "Icon", null, 0, Middle, 0.98f, order: 2),
            _badgeSubIcon = Part(body, "SubIcon", null, 0.5f, Middle - 0.42f, 0.55f, order: 3),
            premiumTimer = Part(body, "Timer", ArtLibrary.Icon("clock"), -0.52f, Middle + 0.45f, 0.55f, order: 3),
            _stars = stars,
            _mainCollider = root.Add(
                new SphereCollider
                {
                    Center = ObjectTemplates.OnScreen(0, Middle),
                    Radius = 0.75f,
                    Priority = PressPriority,
                }
            ),
            _roomCollider = root.Add(
                new SphereCollider
                {
                    Center = ObjectTemplates.OnScreen(0, -0.3f),
                    Radius = 0.9f,
                    Priority = PressPriority,
                }
            ),
            _chapterNumber = number,
        };
    }

    static SpriteRenderer Part(
        SceneObject parent,
        string name,
        Sprite? sprite,
        float right,
        float up,
        float size,
        int order
    ) =>
        parent
            .AddChild(name, ObjectTemplates.OnScreen(right, up))
            .Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    FitInto = new(size),
                    Layer = WorldLayer.Badges,
                    Order = order,
                    CastsShadow = false,
                }
            );
}
