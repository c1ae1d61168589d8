namespace Kestrum.Advertisements;

public interface IInterstitials
{
    event Action? WillShow;
    event Action? ShowFailed;
    event Action? Hidden;

    void Show();

    void Show(string placement);

    void Cache();
}
