/*
 * Lets a state call force the loading window on or off, or leave it at the default.
 */
namespace Kestrum.States;

public enum LoadingWindowBehaviour
{
    Default = 0,
    ForceShow = 1,
    ForceDontShow = 2,
}
