/*
 * Parses one text into a usual value, an event value and the event's conditions, once, in the
 * constructor. GetValue checks those conditions anew on each call, against the clock, the player's
 * level and the event's description, so its result can change between calls.
 */
namespace Solvane;

/// <summary>A number that a timed event changes for a while: "event value#usual value#start#end#minimum level".</summary>
public sealed class BalancedParam
{
    public readonly Key key;
    public readonly int eventValue;
    public readonly int balancedValue;
    public readonly int minLevel;

    /// <summary>Without both times there is no event.</summary>
    public readonly DateTime? startTime;
    public readonly DateTime? endTime;

    public BalancedParam(Key key, string text)
    {
        // With "20#10#start#end#8" the value is 20 during the event from level 8 on, else 10. Too
        // few or too many parts throw.
        if (text.Split('#') is not [var during, var usual, var start, var end, var level])
            throw new FormatException("Balanced Param Parse Exception");

        this.key = key;
        eventValue = int.Parse(during);
        balancedValue = int.Parse(usual);
        minLevel = int.Parse(level);
        startTime = ReadTime(start);
        endTime = ReadTime(end);
    }

    /// <summary>
    /// BundleManager looks these names up as text in EventsAndBalance, so renaming a member cuts it
    /// off from its delivered text.
    /// </summary>
    public enum Key
    {
        expForGardenHelp,
        amountOfGiftsToSend,
    }

    public int GetValue() => IsEventActive(checkLevel: true) ? eventValue : balancedValue;

    /// <summary>
    /// Comparing with a null time gives false, so one missing time rules the event out. Both ends
    /// are exclusive, and an event without a description does not count as active.
    /// </summary>
    public bool IsEventActive(bool checkLevel) =>
        Clock.UtcNow > startTime
        && Clock.UtcNow < endTime
        && (!checkLevel || HasRequiredLevel())
        && !string.IsNullOrEmpty(GetDescription());

    public bool HasRequiredLevel() => GameState.Instance.actualLevel >= minLevel;

    public string? GetDescription() =>
        key switch
        {
            Key.expForGardenHelp => GetEventDescription("TIMED_EVENT_8"),
            Key.amountOfGiftsToSend => GetEventDescription("TIMED_EVENT_10"),
            _ => null,
        };

    public static string? GetEventDescription(string tag) => Localization.Get("EVENTS/" + tag);

    /// <summary>
    /// An unreadable time is logged and becomes null, so the usual value still answers.
    /// </summary>
    private static DateTime? ReadTime(string text)
    {
        try
        {
            return text == "" ? null : GameEventData.ParseTime(text);
        }
        catch (FormatException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
