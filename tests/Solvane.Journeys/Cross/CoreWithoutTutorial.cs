using System.Runtime.CompilerServices;

namespace Solvane.Journeys;

/// <summary>
/// These journeys test the core without the tutorial: their new games are begun without it, as a resort whose player
/// turned it off. The tutorial's own journeys ask for it.
/// </summary>
static class CoreWithoutTutorial
{
    [ModuleInitializer]
    internal static void TurnOff() => GameOptions.TutorialForNewGames = false;
}
