namespace Kestrum.Advertisements;

public interface IMoreGames
{
    event Action? WillShow;

    void Show();

    bool IsAvailable();
}
