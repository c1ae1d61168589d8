using Solvane.Art;

namespace Solvane;

/// <summary>The three cars: their models, their speeds and what they carry.</summary>
public sealed class CarsDatabase
{
    public enum WheelType
    {
        mini,
        regular,
        van,
    }

    /// <summary>One kind of car: its model, its wheels and how fast it drives, in world units a second.</summary>
    public sealed record Car(string model, WheelType wheelType, float speed);

    public Car[] cars = [];

    public static CarsDatabase Shipped =>
        new()
        {
            cars =
            [
                new("car_mini", WheelType.mini, 4.2f),
                new("car_sedan", WheelType.regular, 3.8f),
                new("car_van", WheelType.van, 3.2f),
            ],
        };

    public Car GetCarOfType(CarsManager.CarType type) => cars[(int)type];
}

/// <summary>Drives one car along its road, from checkpoint to checkpoint, doing each checkpoint's actions.</summary>
public sealed class CarController : Component
{
    public enum VehicleDirection
    {
        north,
        south,
        west,
        east,
    }

    public enum CarAction
    {
        StopCar,
        CarStopped,
        StopRun,
        SetVehicleDirection,
        EndRide,
    }

    /// <summary>A point of the road and what the car does there; a turn names its new direction.</summary>
    public sealed record RoadMap(Vector3 checkpoint, CarAction[] ActionsToDo, VehicleDirection? turnTo = null);

    public const string StopTrigger = "Stop",
        GoTrigger = "Go";

    public int actionsPerformed;
    public Animator animator = null!;
    public CarAvatar Avatar = null!;
    public ModelRenderer body = null!;
    public CarsDatabase.Car car = null!;
    public CarsManager.CarType carType;
    public ModelRenderer cases = null!;
    public ModelRenderer surfboards = null!;
    public SpriteRenderer[] blinkers = [];
    public float cloudDelay = .6f;
    public CarsManager.CloudType cloudType;
    public SceneObject? currentCloud;
    public int currSegm;
    public VehicleDirection direction;
    VehicleDirection startDirection;
    public CarFacebookButton FacebookButton = null!;
    public float honkingDistance = 12;
    public RoadMap[] roadMap = [];
    public float speed = 1;
    public bool stopRoutine;
    Routine? vehicleRoutine;
    public float waitTime = 4;
    public CarsManager manager = null!;

    /// <summary>Keeps the direction the road begins with, for the next ride.</summary>
    protected override void OnCreated() => startDirection = direction;

    protected override void OnEnabled() => ChangeColor();

    public void StartRunAt(int segm, int performedActions)
    {
        actionsPerformed = performedActions;
        StopRoutine(vehicleRoutine);
        vehicleRoutine = StartRoutine(VehicleRun(segm));
    }

    public IEnumerator VehicleRun(int segm)
    {
        while (true)
        {
            stopRoutine = false;
            currSegm = segm;
            var actions = roadMap[segm].ActionsToDo;
            while (actionsPerformed < actions.Length)
            {
                var action = actions[actionsPerformed];
                actionsPerformed++;
                Do(action, roadMap[segm]);
                // An ended ride has put the car away and its count back to the start: nothing more of it runs.
                if (!Owner.ActiveSelf)
                    yield break;
            }
            if (segm >= roadMap.Length - 1 || stopRoutine)
                yield break;
            var (from, to) = (roadMap[segm].checkpoint, roadMap[segm + 1].checkpoint);
            var sectionTime = Vector3.Distance(from, to) / speed;
            var progress = 0f;
            while (progress < 1)
            {
                if (stopRoutine)
                    yield break;
                Owner.Position = Vector3.Lerp(from, to, Math.Clamp(progress, 0, 1));
                progress = sectionTime > 0 ? progress + Clock.DeltaTime / sectionTime : 1;
                yield return null;
            }
            Owner.Position = to;
            segm++;
            actionsPerformed = 0;
            yield return null;
        }
    }

    void Do(CarAction action, RoadMap point)
    {
        switch (action)
        {
            case CarAction.StopCar:
                StopCar();
                break;
            case CarAction.CarStopped:
                CarStopped();
                break;
            case CarAction.StopRun:
                StopRun();
                break;
            case CarAction.SetVehicleDirection:
                if (point.turnTo is { } turn)
                    direction = turn;
                SetVehicleDirection();
                break;
            case CarAction.EndRide:
                EndRide();
                break;
        }
    }

    public void StopRun() => stopRoutine = true;

    /// <summary>A car with a bubble waits here a while, then drives on from the same checkpoint.</summary>
    public void StopCar()
    {
        if (cloudType == CarsManager.CloudType.none)
            return;
        stopRoutine = true;
        animator.SetTrigger(StopTrigger);
        StartRoutine(WaitAndRun(waitTime));
    }

    public IEnumerator WaitAndRun(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        StartRunAt(currSegm, actionsPerformed);
        animator.SetTrigger(GoTrigger);
    }

    /// <summary>A car with a bubble honks when the camera is near.</summary>
    public void CarStopped()
    {
        if (cloudType == CarsManager.CloudType.none)
            return;
        var camera = EngineController.Instance.MainCamera;
        if (Vector3.Distance(Owner.Position, camera.LookingAt with { Y = 0 }) < honkingDistance)
            SoundsController.Instance.PlayFBCarHorn(carType);
    }

    public void EndRide()
    {
        StopDriving();
        currSegm = 0;
        actionsPerformed = 0;
        HideCloud();
        Owner.SetActive(false);
        manager.RestartWaiting();
    }

    /// <summary>Stops the driving routine where the car is.</summary>
    public void StopDriving()
    {
        stopRoutine = true;
        StopRoutine(vehicleRoutine);
        vehicleRoutine = null;
    }

    public void SetCarType(CarsManager.CarType type)
    {
        carType = type;
        car = manager.carsDatabase.GetCarOfType(type);
        speed = car.speed;
        direction = startDirection;
        if (roadMap.Length > 0)
            Owner.Position = roadMap[0].checkpoint;
        cases.Enabled = surfboards.Enabled = false;
        if (type == CarsManager.CarType.van)
            RandomizeAdditionalStuff();
        SetVehicleDirection();
        SetBlinkers();
    }

    /// <summary>A van carries luggage, surfboards or neither, with equal chance.</summary>
    public void RandomizeAdditionalStuff()
    {
        var stuff = GameState.RandomNumber(3);
        cases.Enabled = stuff == 0;
        surfboards.Enabled = stuff == 1;
    }

    public void SetBlinkers()
    {
        for (var i = 0; i < blinkers.Length; i++)
            blinkers[i].Owner.SetActive(i == (int)carType);
    }

    /// <summary>Turns the car's model to its direction of travel.</summary>
    public void SetVehicleDirection()
    {
        if (car is null)
            return;
        var facing = FacingOf(direction);
        body.Show(car.model, facing);
        cases.Show("car_van_luggage", facing);
        surfboards.Show("car_van_surfboards", facing);
    }

    /// <summary>North is +x and east -y on the island, as the models' facings.</summary>
    static Facing FacingOf(VehicleDirection direction) =>
        direction switch
        {
            VehicleDirection.north => Facing.North,
            VehicleDirection.south => Facing.South,
            VehicleDirection.west => Facing.West,
            _ => Facing.East,
        };

    public void SetCloudOfType(CarsManager.CloudType type)
    {
        cloudType = type;
        currentCloud = null;
        switch (type)
        {
            case CarsManager.CloudType.facebook:
                Avatar.Hide();
                StartRoutine(ShowCarCloudDelayed(FacebookButton.Owner));
                break;
            case CarsManager.CloudType.avatar:
                FacebookButton.Hide();
                StartRoutine(ShowCarCloudDelayed(Avatar.Owner));
                break;
            default:
                Avatar.Hide();
                FacebookButton.Hide();
                break;
        }
    }

    public IEnumerator ShowCarCloudDelayed(SceneObject cloud)
    {
        yield return Wait.Seconds(cloudDelay);
        cloud.SetActive(true);
        currentCloud = cloud;
        cloud.Get<ICarCloud>()?.Show();
    }

    public void HideCloud()
    {
        currentCloud?.Get<ICarCloud>()?.Hide();
        currentCloud = null;
    }

    /// <summary>A colour of its own for each ride: the body's hue turned by up to 330 degrees.</summary>
    public void ChangeColor()
    {
        body.HueShift = GameState.RandomFloat(0, 330);
        cases.Enabled = surfboards.Enabled = false;
    }

    public ModelRenderer GetBody() => body;
}
