namespace Kestrum.CrossPromo;

/// <summary>A single-use house advertisement of one unit.</summary>
public interface IAd
{
    event Action? Shown;
    event Action? Hidden;
    event Action? ShowFailed;
    event Action? Clicked;

    void Show();
    void Hide();
    void Destroy();
}
