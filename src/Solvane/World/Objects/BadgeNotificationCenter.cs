/*
 * Offers one shared callback, which does nothing until another is assigned.
 */
namespace Solvane;

// TODO(objects): placeholder
public class BadgeNotificationCenter
{
    public static Action onBadgeRefreshDemand = () => { };
}
