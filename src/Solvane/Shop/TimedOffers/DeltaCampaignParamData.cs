/*
 * Holds the settings of one time offer and decides from them, the clock and the saved record
 * whether it is waiting, running or done. The constructor reads the settings from a dictionary;
 * Initlialize then has SetUpData work out the time window, sets the state and may write an end
 * time into the caller's CachedData. TimeOffer calls Initlialize when the settings arrive, and
 * again from OnUpdate once a waiting offer may start. Weekly rules are in local time, while the
 * window bounds are Unix seconds.
 */
using System.Globalization;

namespace Solvane;

public sealed partial class TimeOffer
{
    /// <summary>One offer's parameters, as its decision point answers them.</summary>
    public sealed class DeltaCampaignParamData
    {
        public const string BADGE_DECISION_POINT_TAG = "badgeDecisionPoint",
            IAP_PRODUCT_TAG = "iapProduct",
            START_TIME_MIN_TAG = "startTimeMin",
            START_TIME_MAX_TAG = "startTimeMax",
            DURATION_TAG = "campaignDuration",
            REPEAT_TOTAL_TAG = "campaignRepeatTotal",
            COOLDOWN_TAG = "campaignCooldown",
            START_DAY_OF_WEEK_MIN_TAG = "startDayOfWeekMin",
            START_DAY_OF_WEEK_MAX_TAG = "startDayOfWeekMax",
            START_HOUR_MIN_TAG = "startHourMin",
            START_HOUR_MAX_TAG = "startHourMax",
            START_MINUTES_MIN_TAG = "startMinutesMin",
            START_MINUTES_MAX_TAG = "startMinutesMax",
            ENDLESS = "isOfferEndless",
            TICKER_ON_POPUP = "isTickerOnPopup",
            TIMED_OFFER_TYPE_TAG = "timedOfferType",
            ACCESS_POINT = "accessPointForOffer";
        public const int DAYS_IN_WEEK = 7;

        public enum Type
        {
            StartTime,
            Immediately,
            RepeatInTime,
        }

        public enum State
        {
            Running,
            WaitingForStart,
            Done,
        }

        public enum AccessPoint
        {
            CarouselBadge,
            PromoOfferBadge,
        }

        public string? badgeDecisionPoint,
            iapProduct;
        /// <summary>
        /// Unix seconds, both ends included. For a repeating offer SetUpData overwrites them with
        /// the weekly window it finds.
        /// </summary>
        public long startTimeMin = -1,
            startTimeMax = -1;
        public int duration,
            repeatTotal,
            cooldown,
            startDayOfWeekMin = -1,
            startDayOfWeekMax = -1,
            startHourMin = -1,
            startHourMax = -1,
            startMinutesMin,
            startMinutesMax;
        public bool endless,
            isTickerOnPopup;
        public Type timedOfferType = Type.Immediately;
        public AccessPoint accessPoint = AccessPoint.CarouselBadge;
        public State state = State.WaitingForStart;
        public int currentDayOfWeek,
            currentHour,
            currentMinutes;
        public long currentStartTimedOfferTime;

        public DeltaCampaignParamData() { }

        public DeltaCampaignParamData(IReadOnlyDictionary<string, object> parameters)
        {
            string? Text(string key) => parameters.TryGetValue(key, out var value) ? $"{value}" : null;
            // A missing key gives the fallback, but text that is not a whole number gives 0: an
            // absent startHourMin is -1, while "abc" is 0.
            int Int(string key, int fallback) =>
                Text(key) is { } text
                    ? int.TryParse(text, CultureInfo.InvariantCulture, out var n)
                        ? n
                        : 0
                    : fallback;
            long Long(string key, long fallback) =>
                Text(key) is { } text
                    ? long.TryParse(text, CultureInfo.InvariantCulture, out var n)
                        ? n
                        : 0
                    : fallback;
            bool Bool(string key) => Text(key) is { } text && bool.TryParse(text, out var b) && b;

            badgeDecisionPoint = Text(BADGE_DECISION_POINT_TAG);
            iapProduct = Text(IAP_PRODUCT_TAG);
            startTimeMin = Long(START_TIME_MIN_TAG, -1);
            startTimeMax = Long(START_TIME_MAX_TAG, -1);
            duration = Int(DURATION_TAG, 0);
            repeatTotal = Int(REPEAT_TOTAL_TAG, 0);
            cooldown = Int(COOLDOWN_TAG, 0);
            startDayOfWeekMin = Int(START_DAY_OF_WEEK_MIN_TAG, -1);
            startDayOfWeekMax = Int(START_DAY_OF_WEEK_MAX_TAG, -1);
            startHourMin = Int(START_HOUR_MIN_TAG, -1);
            startHourMax = Int(START_HOUR_MAX_TAG, -1);
            startMinutesMin = Int(START_MINUTES_MIN_TAG, 0);
            startMinutesMax = Int(START_MINUTES_MAX_TAG, 0);
            endless = Bool(ENDLESS);
            isTickerOnPopup = Bool(TICKER_ON_POPUP);
            if (Text(TIMED_OFFER_TYPE_TAG) is { } type)
            {
                // TryParse also accepts numbers, so IsDefined is needed to refuse one such as "7";
                // a refused value is logged and the default type stays.
                if (Enum.TryParse<Type>(type, out var parsed) && Enum.IsDefined(parsed))
                    timedOfferType = parsed;
                else
                    Log.Error(
                        $"Error parsing timed offer type enum: {type} with exception: Requested value '{type}' was not found."
                    );
            }
            if (Text(ACCESS_POINT) is { } point)
            {
                if (Enum.TryParse<AccessPoint>(point, out var parsed) && Enum.IsDefined(parsed))
                    accessPoint = parsed;
                else
                    Log.Error(
                        $"Error parsing timed offer access point enum: {point} with exception: Requested value '{point}' was not found."
                    );
            }
        }

        static long Now => (long)Math.Floor(Clock.UnixSeconds);

        /// <summary>
        /// An offer that was bought stays done, whatever its saved end time says; so does one that ran out unsold, until
        /// a repeating offer's next window opens, rather than begin again with a new end time at every load.
        /// </summary>
        public void Initlialize(CachedData cached)
        {
            // Must come first: for a repeating offer it replaces startTimeMin with the current
            // window's start, which the test below compares with the saved one.
            SetUpData();
            if (
                cached.doneCoverted
                || cached.doneNotConverted
                    && (timedOfferType != Type.RepeatInTime || startTimeMin == cached.startTimeMin)
            )
            {
                state = State.Done;
                return;
            }
            // A saved end time above 0 means the offer had already started, so it goes on even if
            // its window has since closed.
            if (CanStartOffer() || cached.endTime > 0)
            {
                // -1 marks an offer not yet started. At second 1000 with a duration of 1800 the
                // end becomes 2800, and later loads keep it instead of starting the countdown
                // again.
                if (cached.endTime == -1)
                    cached.endTime = (int)(Now + duration);
                state = State.Running;
            }
            else if (cached.endTime == -1)
                state = State.WaitingForStart;
        }

        public void SetUpData()
        {
            // Offers of type Immediately have no window, so nothing changes for them.
            switch (timedOfferType)
            {
                case Type.StartTime:
                    currentStartTimedOfferTime = startTimeMin;
                    break;
                case Type.RepeatInTime:
                    var local = Clock.LocalNow;
                    (currentDayOfWeek, currentHour, currentMinutes) = ((int)local.DayOfWeek, local.Hour, local.Minute);
                    var (start, end) = GetIntervals();
                    startTimeMin = ToUnix(start);
                    startTimeMax = ToUnix(end);
                    currentStartTimedOfferTime = startTimeMin;
                    break;
            }
        }

        /// <summary>
        /// The smallest date stands for "no window" and becomes the smallest number, which makes
        /// CanStartOffer false because now lies after the end.
        /// </summary>
        static long ToUnix(DateTime utc) =>
            utc == DateTime.MinValue ? long.MinValue : (long)(utc - DateTime.UnixEpoch).TotalSeconds;

        /// <summary>
        /// With startTimeMax left at its default of -1, a StartTime offer can never start.
        /// </summary>
        public bool CanStartOffer() =>
            timedOfferType is Type.StartTime or Type.RepeatInTime ? startTimeMin <= Now && Now <= startTimeMax : true;

        /// <summary>The weekly window, in universal time, that holds now or comes next; none gives the smallest dates.</summary>
        public (DateTime Start, DateTime End) GetIntervals()
        {
            var now = Clock.LocalNow;
            var first = GetClosestTimeByDayOfWeekAndHour(now, startDayOfWeekMin, startHourMin, startMinutesMin);
            // The first start found is today or later, so earlier weeks are tried too, oldest
            // first, to catch a window already open. For Thursday 10:40 to Friday 10:40, on Friday
            // at 09:00 the first start is next Thursday; seven days back gives yesterday, whose
            // end is today at 10:40, and that window is returned.
            foreach (var days in (int[])[-14, -7, 0, 7])
            {
                var start = first.AddDays(days);
                var end = GetClosestTimeByDayOfWeekAndHour(start, startDayOfWeekMax, startHourMax, startMinutesMax);
                if (start <= now && now <= end || start >= now && end >= now)
                    return (ToUtc(start), ToUtc(end));
            }
            return (DateTime.MinValue, DateTime.MinValue);
        }

        /// <summary>A local time that the clocks skip when they go forward is read as the moment they reach after it.</summary>
        static DateTime ToUtc(DateTime local)
        {
            // ConvertTimeToUtc throws if the kind of the date does not fit the zone given, so the
            // kind is cleared.
            local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
            // ConvertTimeToUtc also throws on a skipped time. If clocks jump from 02:00 to 03:00,
            // 02:30 moves on to 03:00 in 30 steps; the loop gives up after a day's worth of
            // minutes.
            for (var i = 0; i < 24 * 60 && Clock.Zone.IsInvalidTime(local); i++)
                local = local.AddMinutes(1);
            return TimeZoneInfo.ConvertTimeToUtc(local, Clock.Zone);
        }

        /// <summary>The date of <paramref name="from"/> at that time, moved on a day at a time to that weekday (at most ten).</summary>
        public static DateTime GetClosestTimeByDayOfWeekAndHour(DateTime from, int day, int hour, int minutes)
        {
            // The constructor throws on an hour of -1, so a repeating offer must be given both its
            // start and end hours. The result may be earlier than the given moment when the
            // weekday already matches.
            var at = new DateTime(from.Year, from.Month, from.Day, hour, minutes, 0, from.Kind);
            // Days count from Sunday as 0 to Saturday as 6, and a valid one is reached in at most
            // six steps.
            for (var i = 0; i < 10 && (int)at.DayOfWeek != day; i++)
                at = at.AddDays(1);
            return at;
        }
    }
}
