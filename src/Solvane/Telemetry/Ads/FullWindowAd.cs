namespace Solvane;

/// <summary>
/// What the game's full-window advertisements share: a card above everything with a countdown, a progress bar and a
/// close button, closed by the button at any moment or by anything that closes the panel. A rewarded one closed before
/// its countdown ends pays nothing.
/// </summary>
public abstract class FullWindowAd : Component
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 4;

    public Label countdown = null!;
    public ButtonUI closeButton = null!;
    public Slider progress = null!;

    bool rewarded;
    float shownFor,
        length;

    public abstract bool IsShowing { get; }
    public float SecondsLeft => Math.Max(0, length - shownFor);

    /// <summary>Whether the countdown has run out since the card opened.</summary>
    protected bool Completed { get; private set; }

    protected float ShownFor => shownFor;

    protected abstract UiPanel Panel { get; }

    /// <summary>The countdown's words: earned, done, the reward in a time, the end in a time.</summary>
    protected abstract (string Earned, string Done, string RewardIn, string EndsIn) CountdownTerms { get; }

    /// <summary>Starts the countdown from the top and shows the card.</summary>
    protected void Begin(bool rewarded)
    {
        (this.rewarded, shownFor, Completed) = (rewarded, 0, false);
        length = rewarded ? RewardedSeconds : InterstitialSeconds;
        closeButton.SetOnClickAction(Close);
    }

    protected void ShowCard()
    {
        Refresh();
        UIManager.Show(Panel);
    }

    /// <summary>The close button, at any moment.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        UIManager.Close(Panel);
        Finish();
    }

    /// <summary>Ends the showing and reports it; nothing when none is showing.</summary>
    protected abstract void Finish();

    /// <summary>The countdown has just run out.</summary>
    protected virtual void OnCompleted() { }

    /// <summary>Closed by anything else (the back key, a panel that closes all): the same as the close button.</summary>
    protected override void OnDisabled() => Finish();

    protected override void OnLateUpdate()
    {
        if (!IsShowing)
            return;
        if (Owner.Parent is { } parent && parent.Children[^1] != Owner)
            Owner.SetAsLastSibling();
        shownFor += Clock.RealDeltaTime;
        if (!Completed && shownFor >= length)
        {
            Completed = true;
            OnCompleted();
        }
        Refresh();
    }

    protected virtual void Refresh()
    {
        progress.NormalizedValue = Math.Min(1, shownFor / length);
        var seconds = (int)MathF.Ceiling(SecondsLeft);
        var terms = CountdownTerms;
        countdown.Text = (Completed, rewarded) switch
        {
            (true, true) => Localization.Get(terms.Earned),
            (true, false) => Localization.Get(terms.Done),
            (false, true) => Localization.Format(terms.RewardIn, TimeHelper.GetFormattedShortTime(seconds)),
            (false, false) => Localization.Format(terms.EndsIn, TimeHelper.GetFormattedShortTime(seconds)),
        };
    }
}
