using Solvane.Art;
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// The two cars of the island road, one coming in from its far end and one going out to it, each with the road's
/// checkpoints, a stop near the gate for a car with a bubble, the van's luggage and surfboards, the blinkers and the
/// two bubbles.
/// </summary>
public static class CarsTemplate
{
    public const string Resting = "Resting";

    /// <summary>How far a lane lies from the middle of the road.</summary>
    const float Lane = .55f;

    /// <summary>Where a car with a bubble stops, along the road from the far end: in sight of the gate.</summary>
    const float StopY = 78;

    const float BubbleHeight = 2.3f;

    /// <summary>How much larger than built the models stand on the island.</summary>
    const float ModelScale = 1.25f;
    const float BounceSeconds = .9f;
    const float StopSeconds = .35f;

    static readonly Color BlinkerColour = Color.Hex(0xFFB347);

    public static IEnumerable<SceneObject> Build(SceneObject parent)
    {
        var manager = parent.Get<CarsManager>()!;
        var road = Island.Terrain.Plan.Road;
        var (far, corner, end) = (road[^1], road.First(point => point.X == road[^1].X), road[0]);
        yield return Car(
            parent,
            manager,
            "Car coming",
            CarController.VehicleDirection.east,
            [
                new(Ground(far.X - Lane, far.Y), [CarController.CarAction.SetVehicleDirection]),
                new(Ground(far.X - Lane, StopY), [CarController.CarAction.StopCar, CarController.CarAction.CarStopped]),
                new(
                    Ground(corner.X - Lane, corner.Y + Lane),
                    [CarController.CarAction.SetVehicleDirection],
                    CarController.VehicleDirection.south
                ),
                new(Ground(end.X, corner.Y + Lane), [CarController.CarAction.EndRide]),
            ]
        );
        yield return Car(
            parent,
            manager,
            "Car going",
            CarController.VehicleDirection.north,
            [
                new(Ground(end.X, corner.Y - Lane), [CarController.CarAction.SetVehicleDirection]),
                new(
                    Ground(corner.X + Lane, corner.Y - Lane),
                    [CarController.CarAction.SetVehicleDirection],
                    CarController.VehicleDirection.west
                ),
                new(Ground(far.X + Lane, StopY), [CarController.CarAction.StopCar, CarController.CarAction.CarStopped]),
                new(Ground(far.X + Lane, far.Y), [CarController.CarAction.EndRide]),
            ]
        );
    }

    static Vector3 Ground(float x, float y) => new(x, 0, y);

    static SceneObject Car(
        SceneObject parent,
        CarsManager manager,
        string name,
        CarController.VehicleDirection direction,
        CarController.RoadMap[] road
    )
    {
        var root = parent.AddChild(name, road[0].checkpoint, active: false);
        var car = new CarController
        {
            manager = manager,
            direction = direction,
            roadMap = road,
        };
        var model = root.AddChild("Model");
        car.body = Model(model, "Body", 0);
        car.cases = Model(model, "Luggage", 1);
        car.surfboards = Model(model, "Surfboards", 1);
        car.blinkers = [.. Enum.GetValues<CarsManager.CarType>().Select(type => Blinker(model, type))];
        car.animator = root.Add<Animator>();
        car.animator.State(new(Resting))
            .State(
                new(CarController.StopTrigger, StopSeconds, t =>
                    model.LocalPosition = new(0, -.05f * Ease.OutBack(t), 0)
                )
            )
            .State(
                new(CarController.GoTrigger, StopSeconds, t => model.LocalPosition = new(0, -.05f * (1 - t), 0))
                {
                    Next = Resting,
                }
            );
        car.Avatar = FriendBubble(root);
        car.FacebookButton = FacebookBubble(root);
        root.Add(car);
        return root;
    }

    static ModelRenderer Model(SceneObject parent, string name, int order)
    {
        var renderer = parent.AddChild(name).Add(new ModelRenderer { Order = order });
        renderer.Show("car_sedan", Facing.East);
        return renderer;
    }

    /// <summary>A light that blinks on the roof; each kind of car has its own at its roof's height.</summary>
    static SpriteRenderer Blinker(SceneObject parent, CarsManager.CarType type)
    {
        var height = type switch
        {
            CarsManager.CarType.van => 1.2f,
            CarsManager.CarType.mini => .95f,
            _ => .95f,
        };
        var light = parent.AddChild($"Blinker {type}", new Vector3(0, height * ModelScale, 0), active: false);
        var sprite = light.Add(
            new SpriteRenderer
            {
                Sprite = Glyphs.Sunburst,
                FitInto = new(.28f),
                Color = BlinkerColour,
                Order = 2,
                CastsShadow = false,
            }
        );
        var blink = light.Add<Animator>();
        blink.State(new("Blink", 1, t => sprite.Color = BlinkerColour.WithAlpha(t < .5f ? 1 : .15f)) { Loops = true });
        return sprite;
    }

    static CarAvatar FriendBubble(SceneObject car)
    {
        var avatar = new CarAvatar();
        var bubble = car.AddChild("Friend bubble", ObjectTemplates.OnScreen(0, BubbleHeight), active: false)
            .Having(new WorldCanvas { Order = 6 })
            .With(
                PointingBubble(
                        Row(
                            12,
                            Stack(
                                120,
                                120,
                                Icon(out avatar.avatar, 112).On(Skins.Stage),
                                Icon(out avatar.frame, 40).At(Anchor.TopRight, -4, -4)
                            ),
                            Column(
                                4,
                                Label(out avatar.login, TextStyle.Amount).Size(220, 48),
                                Pill(Label(out avatar.level, TextStyle.OutlinedSmall).Size(160, 40))
                            )
                        )
                    )
                    .Named("Friend")
            );
        bubble.Add(avatar);
        Tappable(bubble, avatar.OnClick, 1.3f);
        return avatar;
    }

    static CarFacebookButton FacebookBubble(SceneObject car)
    {
        var button = new CarFacebookButton();
        var bubble = car.AddChild("Facebook bubble", ObjectTemplates.OnScreen(0, BubbleHeight), active: false)
            .Having(new WorldCanvas { Order = 6 });
        var body = bubble.AddChild("Body");
        body.With(
            Balloon(
                    130,
                    // Not the HUD's own Friends picture: a bubble beside the HUD would read as one of its buttons.
                    Icon("add_friend", 96),
                    // The game's own word for what the tap leads to, not an outside network's name.
                    Label("SOCIAL/FRIENDS_TITLE", TextStyle.OutlinedSmall).Size(150, 36).At(Anchor.Bottom, 0, -30)
                )
                .Named("Facebook")
        );
        button.animation = bubble.Add<Animator>();
        button
            .animation.State(new(Resting))
            .State(
                new(CarFacebookButton.BounceClip, BounceSeconds, t =>
                    body.LocalScale = new(1 + .08f * MathF.Sin(t * MathF.Tau))
                )
                {
                    Loops = true,
                }
            );
        bubble.Add(button);
        Tappable(bubble, button.OnClick, 1f);
        return button;
    }

    /// <summary>
    /// How much further than a badge, in world units, a car's bubble slid out from under the HUD keeps from it: one
    /// flush beside a portrait or over the Friends button was taken for a part of the HUD.
    /// </summary>
    public const float HudBerth = .8f;

    /// <summary>
    /// Its place to press; a stop under the HUD's corner slides the bubble out beside it, as a badge does, with a wider
    /// berth.
    /// </summary>
    static void Tappable(SceneObject bubble, Action onClick, float radius)
    {
        var middle = ObjectTemplates.OnScreen(0, .9f);
        bubble.Add(new ClearOfHud { Centre = middle, Radius = radius + HudBerth });
        bubble.Add(
            new SphereCollider
            {
                Center = middle,
                Radius = radius,
                Priority = 50,
            }
        );
        bubble.Add(new WorldTap { Tapped = onClick });
    }
}
