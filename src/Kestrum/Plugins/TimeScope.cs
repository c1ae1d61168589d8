/*
 * Names the selectable time spans; All is zero and so the default.
 */
namespace Kestrum.Plugins;

public enum TimeScope
{
    All = 0,
    Today = 1,
    Week = 2,
}
