/*
 * Plays a scripted sequence of shots over props already in the scene. Play loads the script and
 * starts Perform, which hides the props, then shows each shot's caption while its props pop up.
 * onEnd runs only when the last shot is over; Stop cuts in at any point without calling it.
 */
namespace Solvane;

/// <summary>The intro: the islet of the title picture comes to life, a few things and a caption at a time.</summary>
public sealed class IntroPlayer : Component
{
    const float FadeSeconds = .4f,
        PopSeconds = .55f,
        PopInterval = .28f;

    public Label caption = null!;

    /// <summary>What stands on the islet; the script names them.</summary>
    public IReadOnlyList<SceneObject> props = [];

    /// <summary>
    /// Kept so that Stop can end pops still running or waiting.
    /// </summary>
    readonly List<Tween> pops = [];
    Routine? playback;

    public bool IsPlaying => playback is { IsRunning: true };

    /// <summary>
    /// On a bad script onError runs before this returns, and nothing on screen has changed.
    /// </summary>
    public void Play(string scriptFile, Action onEnd, Action<string> onError)
    {
        List<Shot> script;
        try
        {
            script = ContentFiles.Load<List<Shot>>(scriptFile);
        }
        catch (ContentException error)
        {
            onError(error.Message);
            return;
        }
        playback = StartRoutine(Perform(script, onEnd));
    }

    /// <summary>Leaves the finished picture.</summary>
    public void Stop()
    {
        StopRoutine(playback);
        // Killed before the scales are set, or a live pop would overwrite them.
        pops.ForEach(pop => pop.Kill());
        caption.SetActive(false);
        foreach (var prop in props)
            prop.LocalScale = Vector3.One;
    }

    IEnumerator Perform(List<Shot> script, Action onEnd)
    {
        foreach (var prop in props)
            prop.LocalScale = Vector3.Zero;
        caption.SetActive(true);
        caption.CrossFadeAlpha(0);

        foreach (var shot in script)
        {
            caption.Term = shot.Caption;
            caption.CrossFadeAlpha(1, FadeSeconds);
            // Props pop in the order of props, not of Appear: the third starts at 0.4 + 2 * 0.28 =
            // 0.96 s.
            pops.AddRange(
                props
                    .Where(prop => shot.Appear.Contains(prop.Name))
                    .Select(
                        (prop, order) =>
                            prop.ScaleTo(Vector3.One, PopSeconds)
                                .Eased(Ease.OutBack)
                                .After(FadeSeconds + order * PopInterval)
                    )
            );
            yield return Wait.Seconds(shot.Seconds);
            caption.CrossFadeAlpha(0, FadeSeconds);
            yield return Wait.Seconds(FadeSeconds);
        }
        onEnd();
    }

    sealed record Shot(string Caption, float Seconds, List<string> Appear);
}
