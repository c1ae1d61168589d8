/*
 * Answers which instance of a template is live, when it ends and when the next one starts, and
 * picks the template to run for this player. The single-template questions rest on Live, which
 * does the arithmetic, and on IsActive, which checks the switch and the test lists. The list
 * questions map the records afresh on each call, sort them by priority and filter by segment.
 * Apart from Now, times come in as parameters, in seconds.
 */
namespace Solvane;

/// <summary>
/// The time questions about templates. Instance k starts at S(k) and lasts D = duration hours; the next starts
/// R = interval hours after it ends. The current time is whole seconds held in 32 bits.
/// </summary>
public static class GlobalEventTemplateHelper
{
    public const int HOUR_SEC = 3600;

    public static int Now => (int)ServerTime.getTime();

    /// <summary>
    /// The product is made in 32 bits and widened afterwards, so it wraps above 596523 hours
    /// (2147482800 seconds).
    /// </summary>
    static (long Duration, long Interval) Lengths(GlobalEventTemplate template) =>
        (unchecked(template.EventDuration * HOUR_SEC), unchecked(template.RepeatInterval * HOUR_SEC));

    /// <summary>The live instance and its end; none when the time falls outside every instance.</summary>
    static (int Instance, long End)? Live(GlobalEventTemplate template, long t)
    {
        // The first instance is live only after StartTime has passed; at that very second
        // GetNextEventStartTimeFromTemplate still returns it.
        if (template.StartTime >= t || (t >= template.EndDate && !template.Endless))
            return null;
        var (duration, interval) = Lengths(template);
        // Without a positive period there is nothing to divide by, so only instance 0 can exist.
        if (duration + interval <= 0)
            return template.StartTime + duration > t ? (0, template.StartTime + duration) : null;
        var period = duration + interval;
        // With start 1000, duration 7200 and interval 3600 the period is 10800. Time 12000 gives k
        // = 1, running from 11800 to 19000, so it is live; time 20000 also gives k = 1 but lies in
        // the gap.
        var k = (t - template.StartTime) / period;
        if (!template.Endless && k > template.RepeatsTotal)
            return null;
        var start = template.StartTime + k * period;
        var end = start + duration;
        return start <= t && end > t && k <= int.MaxValue ? ((int)k, end) : null;
    }

    /// <summary>
    /// Returns -1 when nothing is live, because 0 is the first instance.
    /// </summary>
    public static int GetActiveInstanceIDFromTemplate(GlobalEventTemplate template, long t) =>
        Live(template, t)?.Instance ?? -1;

    public static long GetActiveInstanceEndTimeFromTemplate(GlobalEventTemplate template, long t) =>
        Live(template, t)?.End ?? 0;

    public static long GetActiveInstanceTimeTillEndFromTemplate(GlobalEventTemplate template, long t) =>
        Math.Max(0, (Live(template, t)?.End ?? t) - t);

    public static long TemplateInstanceTimeTillEnd(GlobalEventTemplate template, int instanceID, long t) =>
        IsActive(template) ? GetActiveInstanceTimeTillEndFromTemplate(template, t) : 0;

    public static bool IsActive(GlobalEventTemplate template) =>
        template.IsActive && (template is not GlobalEventTemplateTest test || IsCurrentUserInTemplateTest(test));

    /// <summary>
    /// One match in any of the three lists is enough. The Facebook and advertising ids are compared
    /// only when the player has them.
    /// </summary>
    public static bool IsCurrentUserInTemplateTest(GlobalEventTemplateTest template) =>
        template.Save_ids?.Contains(CognitoEntry.saveID) == true
        || AccountManager.FacebookID is { Length: > 0 } facebook && template.Facebook_ids?.Contains(facebook) == true
        || DeltaDNAController.ADVERTISING_ID is { Length: > 0 } advertising
            && template.Advertising_ids?.Contains(advertising) == true;

    public static bool IsTemplateActive(GlobalEventTemplate template, long t) =>
        IsActive(template) && GetActiveInstanceIDFromTemplate(template, t) >= 0;

    public static bool IsTemplateInstanceActive(GlobalEventTemplate? template, int instanceID, long t) =>
        template is not null && IsActive(template) && GetActiveInstanceIDFromTemplate(template, t) == instanceID;

    /// <summary>The start of the first instance that begins at or after the time; 0 when none will.</summary>
    public static long GetNextEventStartTimeFromTemplate(GlobalEventTemplate template, long t)
    {
        if (t >= template.EndDate && !template.Endless)
            return 0;
        if (template.StartTime >= t)
            return template.StartTime;
        var (duration, interval) = Lengths(template);
        var period = duration + interval;
        if (period <= 0)
            return 0;
        // Rounds up to the next start: with start 1000 and period 10800, time 12000 gives k = 2
        // and 22600, while 11800 gives k = 1 and itself.
        var k = (t - template.StartTime + period - 1) / period;
        if (!template.Endless && k > template.RepeatsTotal)
            return 0;
        return template.StartTime + k * period;
    }

    /// <summary>
    /// Zeros mean no further start and must go before Min, or they would win; DefaultIfEmpty keeps
    /// Min from throwing on an empty sequence.
    /// </summary>
    public static long GetNextEventStartTimeFromTemplateList(IEnumerable<GlobalEventTemplateModel> records, long t) =>
        ByPriority(records)
            .Where(template => IsActive(template) && !template.IsHidden && IsForPlayerSegment(template))
            .Select(template => GetNextEventStartTimeFromTemplate(template, t))
            .Where(start => start > 0)
            .DefaultIfEmpty(0)
            .Min();

    /// <summary>
    /// The sort is stable, so equal priorities keep the records' order, with the normal template
    /// before the test one. The result is a new object on each call, so compare templates by ID and
    /// type.
    /// </summary>
    public static GlobalEventTemplate? GetProperActiveFromTemplateList(
        IEnumerable<GlobalEventTemplateModel> records,
        long t
    ) => ByPriority(records).FirstOrDefault(template => IsTemplateActive(template, t) && IsForPlayerSegment(template));

    /// <summary>
    /// Half-open: from 5 to 10 includes 5 but not 10.
    /// </summary>
    public static bool IsValueBetween(long value, long minimum, long maximum) => minimum <= value && value < maximum;

    static IEnumerable<GlobalEventTemplate> ByPriority(IEnumerable<GlobalEventTemplateModel> records) =>
        GlobalEventTemplateMapper.Map(records).OrderByDescending(template => template.Priority);

    static bool IsForPlayerSegment(GlobalEventTemplate template) =>
        template.SegmentPoint is not { Count: > 0 } segments
        || segments.Contains(GlobalEventSegmentConfig.globalEventSegmentValues?.SegmentName ?? "");
}
