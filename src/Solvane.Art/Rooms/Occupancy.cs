using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Solvane.Art;

/// <summary>Where someone is in a room and what they do there over a loop.</summary>
sealed record Spot(Xyz At, double Yaw, Func<double, Posture> Posture)
{
    /// <summary>A towel, cape or wrap that comes with the person, built round the spot.</summary>
    public Model? Cover { get; init; }

    /// <summary>Worn here in place of the robe.</summary>
    public Outfit? Outfit { get; init; }
}

/// <summary>The people of a room or a hut.</summary>
/// <param name="Place">From the space that the spots are given in to the model's own, for a rotation.</param>
sealed record Occupancy(Spot Client, Func<Facing, Matrix4x4> Place, Spot? Staff = null, string StaffTag = "")
{
    const double TowardsCamera = 45;

    /// <summary>A room's loops have some dozens of moments; other phases are asked for only now and then.</summary>
    const int RememberedMoments = 64;

    /// <summary>Kept beside each room's people rather than in them, so that they stay out of what makes two equal.</summary>
    static readonly ConditionalWeakTable<Occupancy, Known> knownByRoom = new();

    /// <summary>What a room's frames have in common, made once for all of them.</summary>
    sealed class Known
    {
        /// <summary>How the staff member stands at each moment of the room's loops, by variant and phase.</summary>
        public readonly ConcurrentDictionary<(string Variant, long Phase), Posture> StaffPostures = new();

        /// <summary>How the client sits or lies at each moment, whoever the client is.</summary>
        public readonly ConcurrentDictionary<long, Posture> ClientPostures = new();

        /// <summary>The last client as asked for, and as dressed for the room.</summary>
        public volatile Tuple<FigureLook, FigureLook>? Client;
    }

    /// <summary>
    /// The staff member and the client at a moment of the room's loops, posed in models lent for the one picture being
    /// set up (see <see cref="LentModels"/>), so nothing may keep them beyond that picture: each guest is new, and the
    /// staff member's rest or work is new to a launch, and every frame poses them anew.
    /// </summary>
    public Model Figures(ModelState state, FigureLook? client)
    {
        var known = knownByRoom.GetValue(this, static _ => new());
        var figures = LentModels.Take(2);
        if (client is not null)
            figures.Add(ClientIn(known, client, state.Phase), Client.At, Client.Yaw);
        if (Staff is not null)
            figures.Add(StaffAt(known, state), Staff.At, state.IsWorking ? Staff.Yaw : TowardsCamera);
        return LentModels.Take(1).Add(figures, Place(state.Facing));
    }

    // By its bits, as a phase of -0 would lean a figure by -0 degrees, which is another picture.
    static long Moment(double phase) => BitConverter.DoubleToInt64Bits(phase);

    /// <summary>
    /// The staff member at a moment of the room's loops, in a posture worked out once for all the frames that show it:
    /// the same with every client, in every facing.
    /// </summary>
    Model StaffAt(Known known, ModelState state) =>
        Figure.Lent(
            Cast.Look(StaffTag),
            Remember(known.StaffPostures, (state.Variant, Moment(state.Phase)), (room: this, state), static wanted =>
                wanted.room.StaffPosture(wanted.state)
            )
        );

    /// <summary>What was made for a moment of the room's loops, or else what the build makes, kept for the next time.</summary>
    static TValue Remember<TKey, TValue, TGiven>(
        ConcurrentDictionary<TKey, TValue> known,
        TKey moment,
        TGiven given,
        Func<TGiven, TValue> build
    )
        where TKey : notnull
    {
        if (known.TryGetValue(moment, out var made))
            return made;
        made = build(given);
        if (known.Count >= RememberedMoments)
            known.Clear();
        return known.GetOrAdd(moment, made);
    }

    Model ClientIn(Known known, FigureLook client, double phase)
    {
        if (known.Client is not { } dressed || !ReferenceEquals(dressed.Item1, client))
            known.Client = dressed = new(
                client,
                client with
                {
                    Outfit = Client.Outfit ?? client.Outfit,
                    Glasses = null,
                    Bag = null,
                }
            );
        var posture = Remember(known.ClientPostures, Moment(phase), (spot: Client, phase), static wanted =>
            wanted.spot.Posture(wanted.phase)
        );
        var posed = Figure.Lent(dressed.Item2, posture);
        return Client.Cover is { } cover ? posed.Add(cover) : posed;
    }

    Posture StaffPosture(ModelState state)
    {
        var posture = state.IsWorking
            ? Staff!.Posture(state.Phase)
            : Posture.Of(state.Variant == ArtVariant.Resting ? FigurePose.Stretch : FigurePose.Stand, state.Phase);
        var yaw = state.IsWorking ? Staff!.Yaw : TowardsCamera;
        return People.Glancing(posture, yaw * People.Headings / 360);
    }

    public Vector3 ClientHead(Facing facing) =>
        InWorld(Vector3.Transform(Figure.HeadOf(Client.Posture(0)), Model.Placing(Client.At, Client.Yaw)), facing);

    public Vector3 StaffFeet(Facing facing) => InWorld((Staff ?? Client).At.Vector, facing);

    Vector3 InWorld(Vector3 point, Facing facing) =>
        Vector3.Transform(point, Place(facing)) * new Vector3(1, Shot.WorldStretch, 1);
}
