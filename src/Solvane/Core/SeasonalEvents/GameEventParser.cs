namespace Solvane;

/// <summary>The server's times for the seasonal events, read from its row at the first question.</summary>
public sealed class GameEventParser : PersistentSingleton<GameEventParser>
{
    private Dictionary<GameEventType, GameEventData?>? gameEventsConfigData;

    /// <summary>A broken entry is reported and left out; the others still load.</summary>
    public void LoadGameEventConfigData(Dictionary<string, string>? config)
    {
        gameEventsConfigData = [];
        foreach (var (name, text) in config ?? [])
        {
            try
            {
                gameEventsConfigData.Add(EventNamed(name), GameEventData.Parse(text));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                AnalyticsController.Instance.ReportingDummy("gameEvent.config_failed", error);
                Log.Error(error.Message);
            }
        }
    }

    /// <summary>The type of that exact name; a number or a name in another case names none.</summary>
    private static GameEventType EventNamed(string name) =>
        Enum.GetNames<GameEventType>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<GameEventType>(name)
            : throw new ArgumentException($"\"{name}\" names no seasonal event.");

    /// <summary>The minimum date when the server gave none.</summary>
    public DateTime GetGameEventStartTime(GameEventType key) => Find(key)?.StartTime ?? DateTime.MinValue;

    public DateTime GetGameEventEndTime(GameEventType key) => Find(key)?.EndTime ?? DateTime.MinValue;

    private GameEventData? Find(GameEventType key)
    {
        if (gameEventsConfigData is null)
            LoadGameEventConfigData(BundleManager.Instance.config?.GameEvents);
        return gameEventsConfigData!.GetValueOrDefault(key);
    }
}
