namespace Solvane;

/// <summary>The code by which a player can be found, as the settings show it.</summary>
public sealed class SupportCodeController : Component
{
    public Label text = null!;

    public static SupportCodeController? Current
    {
        get => field.OrNull();
        private set;
    }

    public void SetTextActive(bool active)
    {
        if (active)
            text.Text = $"ID: {LoadingGame.GenerateSupportCode(CognitoEntry.userID)}";
        text.SetActive(active);
    }

    protected override void OnCreated() => Current = this;

    /// <summary>Lets go of the scene that is gone: a settings screen opened once would otherwise keep it alive.</summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Current, this))
            Current = null;
    }
}
