/*
 * Numbers vibration strengths in rising order, so levels can be compared directly.
 */
namespace Kestrum.Plugins;

public enum VibrationLevel
{
    Lowest = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    Highest = 4,
}
