namespace Solvane.Art;

/// <summary>Draws a person, looping the pose by itself. Its object stands at the feet.</summary>
public sealed class FigureRenderer : FlipbookRenderer
{
    // Kept here rather than in the library, so that a guest's frames go when the guest does.
    readonly Dictionary<(FigureLook, FigurePose, int Heading), Sprite[]> loops = [];
    (FigureLook Look, FigurePose Pose, int Heading)? playing;
    int heading = People.TowardsCamera;

    /// <summary>Nothing is drawn without one.</summary>
    public FigureLook? Look { get; set; }
    public FigurePose Pose { get; set; }

    /// <summary>Turns towards a direction in the world; one with no length along the ground changes nothing.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.X != 0 || direction.Z != 0)
            heading =
                (
                    (int)MathF.Round(MathF.Atan2(-direction.X, -direction.Z) / MathF.Tau * People.Headings)
                    + People.Headings
                ) % People.Headings;
    }

    public void FaceCamera() => heading = People.TowardsCamera;

    public override bool IsVisible(in WorldView view)
    {
        if (Look is null)
            return false;
        var wanted = (
            Look,
            Pose,
            Heading: Pose is FigurePose.Wave or FigurePose.Cheer ? People.TowardsCamera : heading
        );
        if (playing != wanted)
        {
            if (!loops.TryGetValue(wanted, out var frames))
                loops[wanted] = frames = People.Frames(Look, Pose, wanted.Heading);
            Play(frames, Posture.LoopOf(Pose).Seconds);
            playing = wanted;
        }
        return base.IsVisible(view);
    }

    protected override void OnDestroyed()
    {
        foreach (var frames in loops.Values)
            Array.ForEach(frames, static frame => frame.Release());
    }
}
