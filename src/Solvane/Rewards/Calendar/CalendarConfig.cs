/*
 * Holds the calendar's five-day sequence as static state and fills it from a dictionary of texts.
 * Initialize empties the old rewards, keeps a copy of the entries in rawData and parses each into
 * the fixed day table. CalendarController stores the keys and values of rawData in the save and
 * hands them back to Initialize on a later load.
 */
namespace Solvane;

/// <summary>The five days of a reward sequence: each day's picture and what it draws.</summary>
public static class CalendarConfig
{
    public enum Days
    {
        day1,
        day2,
        day3,
        day4,
        day5,
    }

    public enum GiftImage
    {
        Coins1 = 1,
        Coins2 = 2,
        Coins3 = 3,
        Coins4 = 4,
        CoinsAndDiamonds = 5,
        Diamonds = 6,
        Giftbox = 7,
    }

    public sealed class Data(Days nextDay)
    {
        public enum State
        {
            Completed = 0,
            Current = 1,
            Next = 2,
        }

        public Days nextDay = nextDay;
        public GiftImage giftImage;
        public List<BaseResourceModel> resourceModels = [];

        /// <summary>Current for the day to claim, Next for a later day, Completed for an earlier one.</summary>
        public static State GetState(Days day, Days currentDay) =>
            day == currentDay ? State.Current
            : currentDay < day ? State.Next
            : State.Completed;
    }

    public const string SEPARATOR = "?";
    public const int GIFT_IMAGE_INDEX = 0;
    public const int GIFT_REWARD_DATA_INDEX = 1;

    public static readonly Dictionary<Days, Data> data = new()
    {
        [Days.day1] = new(Days.day2),
        [Days.day2] = new(Days.day3),
        [Days.day3] = new(Days.day4),
        [Days.day4] = new(Days.day5),
        [Days.day5] = new(Days.day1),
    };

    public static Dictionary<string, object> rawData = [];

    /// <summary>Applies a sequence: each key a day's name, each value a picture's name, "?" and its draw entries.</summary>
    public static void Initialize(Dictionary<string, object> raw)
    {
        ClearData();
        // Copied so that the removal below does not touch the caller's dictionary.
        rawData = new(raw);
        rawData.Remove("ddnaIsPersistent");
        foreach (var (key, value) in rawData)
            try
            {
                // TryParse also takes numbers: "0" passes as day1, while "7" parses but names no
                // day, so IsDefined is needed to refuse it.
                if (!Enum.TryParse<Days>(key, out var day) || !Enum.IsDefined(day))
                    throw new ArgumentException($"Unknown calendar day {key}");
                // "Giftbox?X" gives the picture Giftbox and hands X to the parser. Without a "?"
                // there is one part and the day is refused; anything after a second "?" is
                // ignored.
                var parts = $"{value}".Split(SEPARATOR);
                if (parts.Length <= GIFT_REWARD_DATA_INDEX)
                    throw new FormatException($"The calendar day {key} has no rewards: {value}");
                if (!Enum.TryParse<GiftImage>(parts[GIFT_IMAGE_INDEX], out var image) || !Enum.IsDefined(image))
                    throw new ArgumentException($"Unknown calendar picture {parts[GIFT_IMAGE_INDEX]}");
                data[day].giftImage = image;
                data[day].resourceModels =
                [
                    .. ResourcesFactory
                        .Get(parts[GIFT_REWARD_DATA_INDEX], new ResourcesWithDrawParser())
                        .OfType<BaseResourceModel>(),
                ];
            }
            catch (Exception error) when (error is ArgumentException or FormatException)
            {
                // The catch sits inside the loop, so a bad entry is logged and the other days are
                // still applied.
                Log.Error(error.Message);
            }
    }

    /// <summary>
    /// Empties the rewards but not the pictures, so a day missing from the next sequence has no
    /// rewards and keeps its earlier picture.
    /// </summary>
    public static void ClearData()
    {
        foreach (var day in data.Values)
            day.resourceModels = [];
    }

    /// <summary>
    /// The days form a ring: day5 leads to day1, by which the controller knows that the sequence is
    /// complete. A value outside the table also gives day1.
    /// </summary>
    public static Days GetNextDay(Days day) => data.TryGetValue(day, out var found) ? found.nextDay : Days.day1;
}
