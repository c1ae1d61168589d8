namespace Solvane;

/// <summary>What a tree or a pit is doing. The names are stored in saves, misspelling and all.</summary>
public enum FloraProductionState
{
    buildInitilizeHover,
    waitingForRenew,
    producing,
    waitingForUser,
    waitingForHelp,
}

/// <summary>The tools of the flora hover.</summary>
public enum FloraToolType
{
    seed,
    collect,
    help,
    renew,
    watch_ad,
}
