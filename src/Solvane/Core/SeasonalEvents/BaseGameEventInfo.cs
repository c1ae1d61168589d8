namespace Solvane;

/// <summary>A seasonal event with the times that hold when the server gives none.</summary>
public record BaseGameEventInfo(GameEventType type, string startTimeString, string endTimeString)
{
    public DateTime GetStartTime() =>
        ServerTimeOr(GameEventParser.Instance.GetGameEventStartTime(type), startTimeString);

    public DateTime GetEndTime() => ServerTimeOr(GameEventParser.Instance.GetGameEventEndTime(type), endTimeString);

    public bool IsActive() => Clock.UtcNow > GetStartTime() && Clock.UtcNow < GetEndTime();

    /// <summary>Whole seconds; negative once it has ended.</summary>
    public int GetTimeToEnd() => Numbers.ToInt((GetEndTime() - Clock.UtcNow).TotalSeconds);

    private static DateTime ServerTimeOr(DateTime serverTime, string ownTime) =>
        serverTime != DateTime.MinValue ? serverTime : GameEventData.ParseTime(ownTime);
}
