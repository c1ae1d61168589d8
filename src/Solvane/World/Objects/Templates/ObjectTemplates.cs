namespace Solvane;

/// <summary>Turns catalogue entries into templates: the object in four rotations, its locked look, its building site and its wrapping.</summary>
public static class ObjectTemplates
{
    public const string Idle = "Idle";
    public const string Unwrap = "Unwrap";
    public const float UnwrapSeconds = 0.87f;

    const float FidgetSeconds = 2.4f;
    const float FidgetShare = 0.3f;
    const float CollectableHeight = 1.6f;

    /// <summary>A loose heap, in screen directions: right and up.</summary>
    static readonly Vector2[] CollectableSpread =
    [
        new(0, 0),
        new(-1.05f, -0.1f),
        new(1.05f, -0.1f),
        new(-0.55f, 0.85f),
        new(0.55f, 0.85f),
    ];

    /// <summary>The shared building sites: one for each type whose objects all have the same footprint and land.</summary>
    public static IReadOnlyList<DummyRotationsData> Dummies =>
        field ??= [
            .. from info in ResourcesHolder.val.drawerDatabase.All
            where
                info.dummyType
                    is not (BuildDummyType.NoDummy or BuildDummyType.Decoration or BuildDummyType.RemovableDecoration)
            group info by info.dummyType into type
            where type.DistinctBy(info => (info.Size, info.Area)).Count() == 1
            select new DummyRotationsData(
                type.Key,
                Site(type.First(), isWrapped: false),
                Site(type.First(), isWrapped: true)
            ),
        ];

    public static ObjectTemplate Create(BaseRoomInfo info, Rotation rotation) =>
        Create(info, rotation, isLocked: false);

    /// <summary>A look of one of the model's variants, such as a storage's size.</summary>
    public static ObjectTemplate Create(BaseRoomInfo info, Rotation rotation, string variant)
    {
        var data = Footprint(info, rotation);
        return new($"{info.Tag}_{variant}_{rotation}", data, () =>
        {
            var look = Build(info, data, isLocked: false);
            look.Model.Show(info.Art, (Facing)rotation, variant);
            ObjectKinds.Of(info).Dress?.Invoke(look);
            return look.Root;
        });
    }

    /// <summary>One look serves all rotations.</summary>
    public static ObjectTemplate Locked(BaseRoomInfo info) => Create(info, Rotation.South, isLocked: true);

    public static Vector3 Middle(TemplateData data) => new(data.rotationPoint.X, 0, data.rotationPoint.Y);

    /// <summary>A local offset that shows as a step to the right and up on the screen, and keeps the depth.</summary>
    public static Vector3 OnScreen(float right, float up) =>
        right * new Vector3(0.7071f, 0, -0.7071f) + up * new Vector3(0.5f, 0.7071f, 0.5f);

    public static void Tint(SceneObject look, Color colour)
    {
        foreach (var model in look.GetAllInChildren<ModelRenderer>())
            model.Color = colour;
    }

    public static void FitCollider(CapsuleCollider collider, TemplateData data)
    {
        collider.Enabled = true;
        collider.Radius = data.colliderRadiusOffset + Math.Min(data.tilesX, data.tilesY) / 2.5f;
        collider.Center = new(
            data.colliderOffsetX + (data.tilesX - 1) * 0.5f,
            collider.Radius * 0.8f + data.colliderOffsetY,
            data.colliderOffsetZ + (data.tilesY - 1) * 0.5f
        );
        collider.Length = data.colliderHeightOffset + Math.Max(data.tilesX, data.tilesY);
        collider.Axis = data.colliderDirection;
    }

    /// <summary>A block standing on the footprint, this high, for presses of the given rank.</summary>
    public static void FitOnFootprint(
        BoxCollider box,
        TemplateData data,
        float height,
        PickRank rank,
        float priority = 0
    )
    {
        box.Enabled = true;
        (box.Rank, box.Priority) = (rank, priority);
        box.Size = new(data.tilesX, height, data.tilesY);
        box.Center = new((data.tilesX - 1) * 0.5f, height / 2, (data.tilesY - 1) * 0.5f);
    }

    /// <summary>About as high as a building of the footprint's size is drawn: a small one stands lower than a room.</summary>
    public static float PictureHeight(TemplateData data) =>
        Math.Min(MaxPictureHeight, PictureHeightPerTile * Math.Max(data.tilesX, data.tilesY) + LeastPictureHeight);

    const float MaxPictureHeight = 2.4f;
    const float PictureHeightPerTile = 0.9f;
    const float LeastPictureHeight = 0.6f;

    public static CollectablesPositions AddCollectableAnchors(SceneObject owner)
    {
        var heap = owner.AddChild("Collectables");
        return heap.Add(
            new CollectablesPositions
            {
                positions =
                [
                    .. CollectableSpread.Select(spot =>
                        heap.AddChild("Anchor", OnScreen(spot.X, CollectableHeight + spot.Y))
                    ),
                ],
            }
        );
    }

    /// <summary>An animator that rests in "Idle" and, on "Unwrap", shakes and swells like a parcel about to burst.</summary>
    public static Animator AddUnwrapAnimator(SceneObject visual, SceneObject animated) =>
        visual
            .Add<Animator>()
            .State(Idle, pose: _ => animated.LocalScale = Vector3.One)
            .State(
                Unwrap,
                UnwrapSeconds,
                t =>
                {
                    float squash = MathF.Sin(t * MathF.Tau * 3) * 0.05f * (0.4f + t);
                    animated.LocalScale = new Vector3(1 + squash, 1 - squash, 1 + squash) * (1 + 0.1f * t * t);
                },
                next: Idle
            );

    /// <summary>A parcel cannot wait to be opened: every few seconds it gives a little hop.</summary>
    public static void Fidget(Animator animator, SceneObject parcel) =>
        animator.State(
            Idle,
            FidgetSeconds,
            t =>
            {
                float squash = t < FidgetShare ? 0.035f * Ease.Wobble(t / FidgetShare) : 0;
                parcel.LocalScale = new(1 + squash, 1 - squash, 1 + squash);
            },
            loops: true
        );

    static ObjectTemplate Create(BaseRoomInfo info, Rotation rotation, bool isLocked)
    {
        var data = Footprint(info, rotation);
        return new($"{info.Tag}_{(isLocked ? "Locked" : rotation)}", data, () =>
        {
            var look = Build(info, data, isLocked);
            look.Model.Show(info.Art, (Facing)rotation, isLocked ? ArtVariant.Locked : "");
            ObjectKinds.Of(info).Dress?.Invoke(look);
            return look.Root;
        });
    }

    static ObjectTemplate[] Site(BaseRoomInfo info, bool isWrapped) =>
        [
            .. Enum.GetValues<Rotation>()
                .Select(rotation =>
                {
                    var data = Footprint(info, rotation);
                    string key = isWrapped
                        ? ArtKeys.Wrap(data.tilesX, data.tilesY)
                        : ArtKeys.Site(data.tilesX, data.tilesY);
                    return new ObjectTemplate($"{key}_{rotation}", data, () =>
                    {
                        var look = Build(info, data, isLocked: false);
                        look.Model.Show(key, Facing.North);
                        if (isWrapped)
                            Fidget(look.Animator, look.Model.Owner);
                        return look.Root;
                    });
                }),
        ];

    static ObjectLook Build(BaseRoomInfo info, TemplateData data, bool isLocked)
    {
        var root = new SceneObject(info.Tag);
        var visual = root.AddChild("Visual", Middle(data));
        var model = visual.AddChild("Model");
        return new(root, visual, AddUnwrapAnimator(visual, model), model.Add<ModelRenderer>(), info, data, isLocked);
    }

    static TemplateData Footprint(BaseRoomInfo info, Rotation rotation)
    {
        var size = info.SizeFor(rotation);
        var data = TemplateData.Block(
            size.x,
            size.y,
            info.Area,
            info.Passable,
            isRemovable: info is RemovableDecorationInfo
        );
        data.rotation = rotation;
        data.spotsData = [.. info.Spots.Select(spot => Turn(spot, info.Size, rotation))];

        // A ball that fills the footprint and sits low, so that a press anywhere on the picture finds it.
        float side = Math.Min(size.x, size.y);
        data.colliderDirection = size.x > size.y ? 0 : 2;
        data.colliderRadiusOffset = side * 0.15f;
        data.colliderOffsetY = info.Passable ? -side * 0.44f : -side * 0.2f;
        ObjectKinds.Of(info).Shape?.Invoke(data, info);
        return data;
    }

    /// <summary>Spots are authored facing north; each rotation turns them a quarter clockwise.</summary>
    static TemplateData.SpotData Turn(ObjectSpot spot, Vector2i size, Rotation rotation) =>
        rotation switch
        {
            Rotation.East => new(spot.Y, size.x - 1 - spot.X, spot.Id),
            Rotation.South => new(size.x - 1 - spot.X, size.y - 1 - spot.Y, spot.Id),
            Rotation.West => new(size.y - 1 - spot.Y, spot.X, spot.Id),
            _ => new(spot.X, spot.Y, spot.Id),
        };
}

/// <summary>The building site and the wrapped look of one type of object, each by rotation.</summary>
public sealed record DummyRotationsData(
    BuildDummyType dummyType,
    ObjectTemplate[] buildDummy,
    ObjectTemplate[] buldEndedDummy
);
