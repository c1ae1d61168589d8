namespace Kestrum.CrossPromo;

/// <summary>A rewarded house advertisement; it grants its reward when watched to the end.</summary>
// TODO(crosspromotion): the rewarded unit itself; until the service hands out ads nothing makes one
public abstract class Rewarded : IAd
{
    public abstract event Action? Shown;
    public abstract event Action? Hidden;
    public abstract event Action? ShowFailed;
    public abstract event Action? Clicked;

    public abstract bool GrantReward { get; }

    public abstract void Show();

    public abstract void Hide();

    public abstract void Destroy();
}
