/*
 * Payload records for events about clients, their treatments and orders. Raisers build one and
 * pass it to the matching notifier of NotificationCenter; being records, they compare by value and
 * are not changed after they are built.
 */
namespace Solvane;

public sealed record BoatDockEventArgs(BoatsController.BoatType boatType) : BaseNotificationEventArgs;

public sealed record NextWaveEventArgs(TreatmentRoomType treatmentType, float totalDuration, float currentDuration)
    : BaseNotificationEventArgs;

public sealed record SendClientToBeautyRoomEventArgs(SolvaneCharacterInfo info, BeautyPackElement? beautyPackElement)
    : BaseNotificationEventArgs;

public sealed record ReceptionBuiltEventArgs(SuperObject SuperObj) : BaseNotificationEventArgs;

/// <summary>
/// The message goes on to the base record, which holds the property; a payload without this
/// parameter leaves it null.
/// </summary>
public sealed record ClientReachedBedEventArgs(bool requiresTreatment, string? message = null)
    : BaseNotificationEventArgs(message);

public sealed record ClientItemdEventArgs(SolvaneCharacterInfo info, string where) : BaseNotificationEventArgs;

public sealed record ClientItemdInClientCardEventArgs(BaseClientAI client) : BaseNotificationEventArgs;

/// <summary>Names the client of a treatment that starts or ends.</summary>
public sealed record ClientCardOpenedEventArgs(SolvaneCharacterInfo? info, string? message = null)
    : BaseNotificationEventArgs(message);

public sealed record ShowClientTooltipEventArgs(ITreatmentClient client) : BaseNotificationEventArgs;

public sealed record ServiceHoverClosedEventArgs(TreatmentRoomType treatmentType) : BaseNotificationEventArgs;

public sealed record EnhanceOrderEventArgs(EnhancedConciergeInitializer.TierType tierType, ItemRef? item = null)
    : BaseNotificationEventArgs
{
    /// <summary>
    /// Sets the tier to its enum's zero value, so handlers of an item's payload should read the
    /// item and not the tier.
    /// </summary>
    public EnhanceOrderEventArgs(ItemRef item)
        : this(default, item) { }
}
