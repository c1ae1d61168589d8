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

    /// <summary>
    /// Once a frame is on screen the others may come a moment later, as the last one stays meanwhile: the loop only
    /// waits to move, and a loading screen waits for one frame of it, not for every frame new to the art cache. Until
    /// then the frame asked for first is waited for, even when its turn has passed: following the clock would ask for
    /// each new frame in turn whenever one takes longer to bake than it is shown.
    /// </summary>
    public override bool IsVisible(in WorldView view)
    {
        if (frames.Length > 1)
        {
            var frame = frames[(int)(Math.Max(0, Clock.Time - startedAt) / seconds * frames.Length) % frames.Length];
            Sprite =
                frame.IsReady ? frame
                : IsShowing ? frame.PoppingIn
                : Sprite;
        }
        if (!base.IsVisible(view))
            return false;
        if (!hasRequestedAll)
            RequestAll(view);
        return hasRequestedAll = true;
    }

    /// <summary>
    /// The loop casts its first frame's shadow all the while, once that frame is made: a working machine moves a part or
    /// two, which its soft shadow hardly shows, and a shadow that changed every few frames was drawn from a copy at its
    /// size for each frame, where one that keeps still is composed with the shadows round it. On a screen 2160 pixels
    /// tall those copies held some ninety megabytes.
    /// </summary>
    protected override SpriteImage ShadowPicture =>
        frames.Length > 1 && frames[0].TryGet() is { Shadow: not null } first ? first : base.ShadowPicture;

    /// <summary>
    /// Every frame, made at the size the view draws them at, as the first is: made at their own size, each frame of a
    /// working machine on a screen 2160 pixels tall was drawn from a copy a fifteenth larger, and the copies of a
    /// grown resort's loops held some hundred megabytes.
    /// </summary>
    void RequestAll(in WorldView view)
    {
        var pixelsPerUnit = view.PixelsPerUnit * MathF.Max(MathF.Abs(Owner.Scale.X), MathF.Abs(Owner.Scale.Y));
        foreach (var frame in frames)
        {
            if (FitInto is null)
                frame.Want(pixelsPerUnit);
            frame.PoppingIn.Request();
        }
    }
}
