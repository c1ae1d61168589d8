namespace Solvane;

/// <summary>Everything the player owns and has done: currencies, experience, items, counters and flags.</summary>
public sealed partial class GameState : Component
{
    private const int RandomPartOfId = 100000;

    private static readonly Lock syncLock = new();
    private static GameState? value;

    /// <summary>Seconds played.</summary>
    public float GameplayTimer;

    private static AnalyticsController Analytics => AnalyticsController.Instance;
    private static SoundsController Sounds => SoundsController.Instance;
    public static bool isHoverOn;

    private static SolvaneAreasMapController? Map => SolvaneAreasMapController.Map;
    private static bool IsMapVisiting => Map?.VisitingMode == true;

    /// <summary>The factor on every treatment's length; only the developer commands change it from 1.</summary>
    public static float TreatmentMultiplier { get; set; } = 1;

    /// <summary>The player's state, for callers that count on one: without one this fails.</summary>
    public static GameState Instance =>
        value != null ? value : throw new InvalidOperationException("Fatal Failure of GameState.");

    /// <summary>The player's state, or null outside a game.</summary>
    public static GameState? Current => value != null ? value : null;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give the bound.</summary>
    public static int RandomNumber(int min, int max)
    {
        lock (syncLock)
            return Rng.Source.Next(min, max);
    }

    public static int RandomNumber(int max) => RandomNumber(0, max);

    /// <summary>In whole hundredths, <paramref name="max"/> not included.</summary>
    public static float RandomFloat(float min, float max) =>
        RandomNumber(Numbers.ToInt(min * 100), Numbers.ToInt(max * 100)) / 100f;

    public static string GenerateID() => $"{RandomNumber(RandomPartOfId)}{(long)ServerTime.getTime()}";

    protected override void OnCreated()
    {
        if (value != null && value != this)
        {
            Log.Warning("Multiple instances of GameState were found!");
            Owner.Destroy();
            return;
        }

        value = this;
    }

    protected override void OnUpdate() => GameplayTimer += Clock.DeltaTime;
}
