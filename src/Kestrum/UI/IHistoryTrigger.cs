namespace Kestrum.UI;

/// <summary>A window that takes part in the window history and reacts as others show and hide over it.</summary>
public interface IHistoryTrigger
{
    bool SupportsSimultaneousTransition { get; }
    bool HidesWhenNextWindowShows { get; }

    void ReactOnShowCall(IHistoryTrigger newTopWindow, Action? proceed, Action? failure);

    void ReactOnHideCall(IHistoryTrigger? previousTopWindow);
}
