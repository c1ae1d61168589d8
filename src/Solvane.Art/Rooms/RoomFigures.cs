using System.Collections.Concurrent;

namespace Solvane.Art;

/// <summary>
/// Draws the staff member and the client of the room or hut that the <see cref="ModelRenderer"/> on the same object shows.
/// They are baked against that room, so its furniture hides and shades them as it should. Like guests elsewhere, they may
/// step in a moment after the room is drawn: a room in a state new to the art cache, such as one busy with a treatment
/// after a long absence, does not hold the loading screen up for its people.
/// </summary>
public sealed class RoomFigures : FlipbookRenderer
{
    const int FrameCount = 8;
    const float WorkingSeconds = 1.1f,
        IdleSeconds = 2.4f;

    /// <summary>
    /// Each room's backdrop, for every one of its kind and in all it does: its frames of work, rest and waiting, with
    /// each next client, are baked or found against the same one.
    /// </summary>
    static readonly ConcurrentDictionary<(string Key, Facing), Lazy<Model>> backdrops = [];

    /// <summary>
    /// The frames of a room with no client, the same in every room of its kind: made once for them all, and given back
    /// by the art once none is drawn.
    /// </summary>
    static readonly ConcurrentDictionary<(string Key, Facing, string Variant), Sprite[]> unoccupied = [];

    ModelRenderer? room;
    (ArtEntry, Facing, FigureLook?)? scene;
    Sprite[]? workingFrames,
        idleFrames,
        restingFrames;

    /// <summary>The frames of the client before, freed once a frame of the next is on screen.</summary>
    readonly List<Sprite[]> leaving = [];

    /// <summary>Who is in the chair, bed or tub; null for nobody.</summary>
    public FigureLook? Client { get; set; }

    public bool IsWorking { get; set; }

    /// <summary>The staff member stretches for a moment; working wins over it.</summary>
    public bool IsResting { get; set; }

    /// <summary>In this object's own space.</summary>
    public Vector3 ClientHead => Entry?.Occupancy?.ClientHead(Room!.Facing) ?? Vector3.UnitY;

    /// <summary>In this object's own space.</summary>
    public Vector3 StaffSpot => Entry?.Occupancy?.StaffFeet(Room!.Facing) ?? default;

    ModelRenderer? Room => room ??= Get<ModelRenderer>();

    ArtEntry? Entry => Room?.Key is { } key ? ArtLibrary.Entry(key) : null;

    public override bool IsVisible(in WorldView view)
    {
        if (
            Entry is not { Occupancy: { } occupancy } entry
            || Room!.Variant is not ("" or ArtVariant.Working)
            || occupancy.Staff is null && Client is null
        )
            return false;
        if (scene != (entry, Room.Facing, Client))
        {
            // The client's frames are this room's own and never shown again; those of an empty room are shared.
            if (scene is (_, _, not null))
                foreach (var frames in (Sprite[]?[])[workingFrames, idleFrames, restingFrames])
                    if (frames is not null)
                        leaving.Add(frames);
            (scene, workingFrames, idleFrames, restingFrames) = ((entry, Room.Facing, Client), null, null, null);
        }
        if (IsWorking)
            Play(workingFrames ??= FramesOf(entry, ArtVariant.Working), WorkingSeconds);
        else if (IsResting && occupancy.Staff is not null)
            Play(restingFrames ??= FramesOf(entry, ArtVariant.Resting), IdleSeconds);
        else
            Play(idleFrames ??= FramesOf(entry, ""), IdleSeconds);
        (Color, Grey, Layer, Order, DepthOffset, Footprint) = (
            Room.Color,
            Room.Grey,
            Room.Layer,
            Room.Order + 2,
            Room.DepthOffset,
            Room.Footprint
        );
        var visible = base.IsVisible(view);
        // Until a frame of the new scene can be drawn the last one of the old stays on screen.
        if (leaving.Count > 0 && Sprite?.IsReady != false)
            ReleaseLeaving();
        return visible;
    }

    Sprite[] FramesOf(ArtEntry entry, string variant) =>
        Client is null && ReferenceEquals(ArtLibrary.Entry(entry.Key), entry)
            ? unoccupied.GetOrAdd(
                (entry.Key, Room!.Facing, variant),
                static (key, entry) => Frames(entry, key.Item2, null, key.Variant),
                entry
            )
            : Frames(entry, Room!.Facing, Client, variant);

    void ReleaseLeaving()
    {
        foreach (var frames in leaving)
            Array.ForEach(frames, static frame => frame.Release());
        leaving.Clear();
    }

    protected override void OnDestroyed()
    {
        if (scene is (_, _, not null))
            leaving.AddRange(((Sprite[]?[])[workingFrames, idleFrames, restingFrames]).OfType<Sprite[]>());
        ReleaseLeaving();
    }

    internal static Sprite[] Frames(ArtEntry entry, Facing facing, FigureLook? client, string variant)
    {
        var backdrop = ReferenceEquals(ArtLibrary.Entry(entry.Key), entry)
            ? backdrops.GetOrAdd(
                (entry.Key, facing),
                static (_, room) => Backdrop(room.entry, room.facing),
                (entry, facing)
            )
            : Backdrop(entry, facing);
        var frames = new Sprite[FrameCount];
        for (var frame = 0; frame < FrameCount; frame++)
            frames[frame] = Shot.ToSprite(
                NameOf(entry.Key, variant, frame),
                Plan(entry, facing, client, variant, frame, backdrop),
                mayPopIn: true
            );
        return frames;
    }

    /// <summary>The frames' names, the same for every client: each new client's frames are named on the main thread.</summary>
    static readonly ConcurrentDictionary<(string Key, string Variant, int Frame), string> names = [];

    static string NameOf(string key, string variant, int frame) =>
        names.GetOrAdd((key, variant, frame), static wanted => $"{wanted.Key} figures {wanted.Variant} {wanted.Frame}");

    /// <summary>The room without its moving parts, built when first wanted.</summary>
    static Lazy<Model> Backdrop(ArtEntry entry, Facing facing) =>
        new(() => entry.Posed(new(facing)).Where(solid => !solid.Moves));

    /// <param name="backdrop">The room without its moving parts, shared by the frames.</param>
    internal static ShotPlan Plan(
        ArtEntry entry,
        Facing facing,
        FigureLook? client,
        string variant,
        int frame,
        Lazy<Model> backdrop
    )
    {
        var recipe = new RecipeWriter("room figures");
        recipe.Add(entry.Key);
        recipe.Add((int)facing);
        recipe.Add(variant);
        recipe.Add(frame);
        recipe.Add(FrameCount);
        recipe.Add(client is not null);
        client?.AddTo(ref recipe);
        // Only the library's own entry is what its key says.
        if (!ReferenceEquals(ArtLibrary.Entry(entry.Key), entry))
            recipe.Unsaid();
        return new(recipe.Done(), () =>
            Shot.InWorld(
                entry.Occupancy!.Figures(new(facing, variant, (double)frame / FrameCount), client),
                backdrop.Value
            )
        );
    }
}
