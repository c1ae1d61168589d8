/*
 * Separates the two directions of a resource flow; the default value 0 is neither.
 */
namespace Kestrum.Plugins;

public enum GameAnalyticsResourceFlowType
{
    Source = 1,
    Sink = 2,
}
