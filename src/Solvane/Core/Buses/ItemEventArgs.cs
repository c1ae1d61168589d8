namespace Solvane;

/// <summary><paramref name="by"/> is positive for items taken too.</summary>
public sealed record ResourceAmountChangedEventArgs(ItemRef item, int by, int newAmount) : BaseNotificationEventArgs;

/// <summary><paramref name="itemRate"/> is the amount now held.</summary>
public sealed record ItemExistInStorageEventArgs(ItemRef itemType, int itemRate) : BaseNotificationEventArgs;

public sealed record BluePotionsCollectedEventArgs(ItemRef item, string? message = null)
    : BaseNotificationEventArgs(message);

public sealed record ProductionStartedEventArgs(ItemRef item) : BaseNotificationEventArgs;

public sealed record PlantFieldHoverEventArgs(TableState tableState) : BaseNotificationEventArgs;
