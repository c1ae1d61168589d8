/*
 * Payload records for shop tabs and screens opening or closing; those without members are still
 * distinct types, which keeps a handler of one from being added to another's notifier.
 */
namespace Solvane;

public sealed record ShopTabOpenEventArgs(ShopCategory shopCategory) : BaseNotificationEventArgs;

public sealed record ShopSubTabOpenEventArgs(ShopSubcategory shopSubCategory) : BaseNotificationEventArgs;

public sealed record FullscreenTutHiddenEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record ZededadudOpenedEventArgs : BaseNotificationEventArgs;

public sealed record ZededadudClosedEventArgs : BaseNotificationEventArgs;

public sealed record ZededadudOffersClickedEventArgs : BaseNotificationEventArgs;
