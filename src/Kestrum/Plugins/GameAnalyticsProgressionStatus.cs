/*
 * Numbers the progression states from 1, so the default value 0 names none.
 */
namespace Kestrum.Plugins;

public enum GameAnalyticsProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
