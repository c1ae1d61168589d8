namespace Solvane;

// TODO(rewards): the rewarded-video popup with its before-advertisement and no-video contents; it has no screen yet
public sealed class CinemaInitializer : Component
{
    public void Initialize() { }

    /// <summary>The coin reward's content: before the advertisement when one is available, else the no-video one.</summary>
    public void ShowCoinContent(bool adAvailable) { }
}
