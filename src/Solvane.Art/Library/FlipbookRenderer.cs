namespace Solvane.Art;

/// <summary>Shows frames in a loop. The frame is chosen while drawing, so one that is off screen costs nothing.</summary>
public class FlipbookRenderer : SpriteRenderer
{
    Sprite[] frames = [];
    float seconds = 1;
    float startedAt;
    bool hasRequestedAll;

    /// <summary>Starts a loop at the given share of its length, unless it is the one that is playing.</summary>
    public void Play(Sprite[] loop, float loopSeconds = 1, float from = 0)
    {
        if (loop.AsSpan().SequenceEqual(frames))
            return;
        (frames, seconds, startedAt, hasRequestedAll) = (loop, loopSeconds, Clock.Time - from * loopSeconds, false);
        Sprite = loop.FirstOrDefault();
    }

    public override bool IsVisible(in WorldView view)
    {
        if (frames.Length > 1)
            Sprite = frames[(int)(Math.Max(0, Clock.Time - startedAt) / seconds * frames.Length) % frames.Length];
        if (!base.IsVisible(view))
            return false;
        if (!hasRequestedAll)
            Array.ForEach(frames, static frame => frame.Request());
        return hasRequestedAll = true;
    }
}
