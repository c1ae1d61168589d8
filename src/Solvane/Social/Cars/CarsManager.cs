namespace Solvane;

/// <summary>
/// Sends cars along the island road one at a time, at random intervals. A car may carry a bubble: a friend of the
/// player's, whose tap visits that friend, or, for a player not connected to Facebook, the Facebook button.
/// </summary>
public sealed partial class CarsManager : Component
{
    /// <summary>The island's one, while it stands in the scene; null otherwise.</summary>
    public static CarsManager? Current => Scenes.Find<CarsManager>();

    public enum CarType
    {
        mini,
        sedan,
        van,
    }

    public enum CloudType
    {
        none,
        avatar,
        facebook,
    }

    /// <summary>The level above which cars carry bubbles.</summary>
    const int BubbleLevel = 2;

    public SceneObject? activeCar;

    /// <summary>The wait before the next car, drawn between x and y seconds.</summary>
    public Vector2 carIntervalRange = new(25, 50);
    public SceneObject[] cars = [];
    Routine? carsRoutine;
    public CarsDatabase carsDatabase = CarsDatabase.Shipped;
    CloudType cloudType;

    /// <summary>The chance that a ride carries a bubble.</summary>
    public float FBFriendChance = .5f;

    public AccountManager? account => AccountManager.Current;

    public CloudType CurrentCloud => cloudType;

    protected override void OnCreated()
    {
        cars = [.. CarsTemplate.Build(Owner)];
        activeCar = cars.FirstOrDefault();
    }

    protected override void OnStart()
    {
        foreach (var car in cars)
            car.SetActive(false);
        BindListeners();
    }

    protected override void OnDestroyed() => UnbindListeners();

    void BindListeners()
    {
        AccountManager.OnFacebookStateUpdate -= UpdateFacebook;
        AccountManager.OnFacebookStateUpdate += UpdateFacebook;
    }

    void UnbindListeners() => AccountManager.OnFacebookStateUpdate -= UpdateFacebook;

    /// <summary>Every rebuild of the map ends the ride under way, which starts the wait for the next.</summary>
    public void OnLoad()
    {
        if (Car is { } car)
            car.EndRide();
        else
            RestartWaiting();
    }

    CarController? Car => activeCar?.Get<CarController>();

    internal void RestartWaiting()
    {
        StopCarWaiting();
        StartCarWaiting();
    }

    public void StartCarWaiting()
    {
        if (carsRoutine is null)
            carsRoutine = StartRoutine(CarWaiting());
    }

    public void StopCarWaiting()
    {
        if (carsRoutine is null)
            return;
        carsRoutine.Stop();
        Car?.stopRoutine = true;
        carsRoutine = null;
    }

    public IEnumerator CarWaiting()
    {
        Car?.StopDriving();
        yield return Wait.Seconds(GameState.RandomFloat(carIntervalRange.X, carIntervalRange.Y));
        StartCar();
    }

    public void StartCar()
    {
        if (cars.Length == 0)
            return;
        activeCar = cars[GameState.RandomNumber(cars.Length)];
        var bubble = DrawCloud();
        cloudType = bubble;
        var type = GameState.RandomNumber(Enum.GetValues<CarType>().Length);
        StartCarOfType(type, (int)bubble);
    }

    /// <summary>The bubble of a new ride: none while visiting, below level 3, with car badges off or a connection pending.</summary>
    public CloudType DrawCloud()
    {
        if (
            VisitingController.IsVisiting
            || !AlgorithmHolder.IsCarBadgeVisible()
            || account is not { PendingConnection: false } accounts
            || GameState.Instance.actualLevel <= BubbleLevel
        )
            return CloudType.none;
        if (!accounts.IsFacebookConnected)
            return GameState.RandomFloat(0, 1) < FBFriendChance ? CloudType.facebook : CloudType.none;
        if (accounts.FbFriends.Count > 0)
            return GameState.RandomFloat(0, 1) < FBFriendChance ? CloudType.avatar : CloudType.none;
        return CloudType.none;
    }

    public void StartCarOfType(int carType, int cloudType) => StartCarOfType((CarType)carType, (CloudType)cloudType);

    public void StartCarOfType(CarType carType, CloudType cloudType)
    {
        if (activeCar is null || Car is not { } car)
            return;
        this.cloudType = cloudType;
        activeCar.SetActive(true);
        car.SetCarType(carType);
        car.StartRunAt(0, 0);
        car.SetCloudOfType(cloudType);
    }

    public void HideCurrentCloud() => Car?.HideCloud();

    /// <summary>The bubble of a ride that no longer fits the connection goes.</summary>
    public void UpdateFacebook()
    {
        if (account is not { } accounts || Car is not { } car)
            return;
        if (
            (accounts.IsFacebookConnected && cloudType == CloudType.facebook)
            || (!accounts.IsFacebookConnected && cloudType == CloudType.avatar)
        )
            car.HideCloud();
    }
}
