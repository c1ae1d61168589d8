namespace Solvane;

/// <summary>What a treatment room has beyond its model: a door, figures, their animation and its signs.</summary>
public static class TreatmentRoomTemplate
{
    const string Idle = "Idle";
    const string Work = "Work";
    const string Tidy = "Tidy";
    const string Rest = "Rest";
    const float ClipSeconds = 2.4f;
    const float StarSize = 0.42f;

    public static readonly Vector3 BadgeOffset = ObjectTemplates.OnScreen(0, 3.15f);
    public static readonly Vector3 TimerOffset = ObjectTemplates.OnScreen(0, 2.8f);

    /// <summary>While pay lies on the room the countdown rises above the heap, which would hide it.</summary>
    public static readonly Vector3 TimerOverPayOffset = ObjectTemplates.OnScreen(0, 3.9f);

    /// <summary>A heap of more than one row is taller still.</summary>
    public static readonly Vector3 TimerOverTallPayOffset = ObjectTemplates.OnScreen(0, 4.7f);

    /// <summary>The badge's tail stands this far above the countdown, so that neither hides the other.</summary>
    static readonly Vector3 BadgeOverTimer = BadgeOffset - TimerOffset;

    /// <summary>How many rewards the heap's lowest row holds.</summary>
    const int PayRowSize = 3;

    /// <summary>Where the countdown stands above the room's middle, clear of the rewards heaped on it.</summary>
    public static Vector3 TimerPlace(int rewards) =>
        rewards == 0 ? TimerOffset
        : rewards <= PayRowSize ? TimerOverPayOffset
        : TimerOverTallPayOffset;

    /// <summary>Where the badge stands above the room's middle: over the countdown while one shows.</summary>
    public static Vector3 BadgePlace(int? timerOverRewards) =>
        timerOverRewards is { } rewards ? TimerPlace(rewards) + BadgeOverTimer : BadgeOffset;

    /// <summary>The step from the door to the exit beside it.</summary>
    public static Vector2i AlongDoorSide(Rotation rotation) =>
        rotation is Rotation.East or Rotation.West ? new(1, 0) : new(0, 1);

    /// <summary>The far sides are always walled, so the door lies in the middle of a near side, where a waiting client is seen.</summary>
    public static void Shape(TemplateData data, BaseRoomInfo info)
    {
        var along = AlongDoorSide(data.rotation);
        var door = new Vector2i(along.x * (data.tilesX / 2), along.y * (data.tilesY / 2));
        data.spotsData.RemoveAll(spot => spot.id == TreatmentRoom.DoorSpot);
        data.spotsData.Add(new(door.x, door.y, TreatmentRoom.DoorSpot));

        // Open from the front corner to the exit, so that the door can be reached past a neighbour on that side.
        for (var tile = Vector2i.zero; tile != door + along + along; tile += along)
            data.tilesData[tile.x * data.tilesY + tile.y] = new(isPassable: true);
    }

    public static void Dress(ObjectLook look)
    {
        var figures = look.Model.Owner.Add<RoomFigures>();
        var clients = look.Visual.Add(new RoomClientController { figures = figures });
        look.Root.Add(
            new TreatmentRoomInnerObjects
            {
                waypoint = look.Visual.AddChild("Waypoint"),
                upgradeIndicator = UpgradeIndicator(
                    look.Visual,
                    (look.Info as TreatmentRoomInfo)?.StoryCharacter ?? default
                ),
                stars =
                [
                    .. Enumerable
                        .Range(1, UniversityModificatorsController.MAX_STARS)
                        .Select(count => StaffStars(look.Visual, count)),
                ],
                clientController = clients,
                synchronizer = Animate(look.Visual, figures, clients),
            }
        );

        var mastery = look.Visual.AddChild("Mastery", ObjectTemplates.OnScreen(0, -2.2f));
        look.Root.Add(
            new MastershipTreatmentRoomAppearance
            {
                starsController = mastery.Add(new TreatmentRoomStars(Stars(mastery, 3, StarSize * 0.7f))),
            }
        );
    }

    static AnimatorSynchronizer Animate(SceneObject visual, RoomFigures figures, RoomClientController clients)
    {
        var staff = visual.AddChild("Staff");
        var animator = staff.Add<Animator>();
        var clipEvents = staff.Add<AnimationClipEndEvent>();
        foreach (
            var (name, isWorking) in (ReadOnlySpan<(string, bool)>)
                [(Idle, false), (Work, true), (Tidy, true), (Rest, false)]
        )
        {
            clipEvents._triggers.Add(name);
            clipEvents._destinations.Add(name);
            animator.State(
                new(name, ClipSeconds)
                {
                    Next = name is Tidy or Rest ? Idle : null,
                    Entered = () => (figures.IsWorking, figures.IsResting) = (isWorking, name == Rest),
                    Events =
                    [
                        (0, () => clipEvents.AnimationStart(name)),
                        (ClipSeconds, () => clipEvents.AnimationEnd(name)),
                    ],
                }
            );
        }

        var idlePosition = visual.AddChild("StaffIdlePosition", staff.LocalPosition);
        var stars = visual.AddChild("TeleportStars", Vector3.UnitY);
        var mist = visual.AddChild("Mist", Vector3.UnitY);
        mist.Add(new ParticleEmitter(ClientEffects.Mist) { PlaysOnEnable = false });
        AnimationClipComponent Working() =>
            staff.Add(new AnimationClipComponent { _targetObject = staff, _triggerName = Work });

        return visual.Add(
            new AnimatorSynchronizer
            {
                _animator = animator,
                _clientController = clients,
                _animationSteps =
                [
                    new([Working()]),
                    new([Working(), mist.Add(new AnimationParticleComponent { _targetObject = mist })]),
                ],
                basicIdleTrigger = Idle,
                // The draw between idle variations never takes the last entry, so the plain idle closes the list.
                _idleTriggers = [Tidy, Rest, Idle],
                _idlePosition = idlePosition,
                _worker = staff,
                _teleportStars = stars.Add(new ParticleEmitter(ClientEffects.Stars) { PlaysOnEnable = false }),
                _minTimeBeetweenIdleStates = 8,
                _maxTimeBeetweenIdleStates = 18,
            }
        );
    }

    /// <summary>A tap on it opens the staff member's upgrade popup.</summary>
    static SceneObject UpgradeIndicator(SceneObject visual, StoryCharacter.StoryCharacterTag staff)
    {
        var indicator = visual.AddChild("UpgradeIndicator", ObjectTemplates.OnScreen(2.4f, 1.2f), active: false);
        var arrow = Sign(indicator, WorldSigns.Upgrade, 0, 0.8f);
        indicator.Add(new SphereCollider { Radius = 0.6f, Priority = OnUpgradeSignClickController.PressPriority });
        indicator.Add(new OnUpgradeSignClickController { storyCharacterTag = staff });
        indicator
            .Add<Animator>()
            .State(
                "Bob",
                0.9f,
                t => arrow.LocalPosition = ObjectTemplates.OnScreen(0, 0.18f * MathF.Sin(t * MathF.PI)),
                loops: true
            );
        return indicator;
    }

    static SceneObject StaffStars(SceneObject visual, int count)
    {
        var row = visual.AddChild($"Stars{count}", ObjectTemplates.OnScreen(0, -1.7f), active: false);
        Stars(row, count, StarSize);
        return row;
    }

    static SceneObject[] Stars(SceneObject row, int count, float size) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => Sign(row, Glyphs.Star, (index - (count - 1) / 2f) * size, size)),
        ];

    static SceneObject Sign(SceneObject parent, Sprite sprite, float right, float size)
    {
        var sign = parent.AddChild(sprite.Name, ObjectTemplates.OnScreen(right, 0));
        sign.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                FitInto = new(size),
                DepthOffset = -0.1f,
                CastsShadow = false,
            }
        );
        return sign;
    }
}
