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
    static readonly ConditionalWeakTable<
        Occupancy,
        ConcurrentDictionary<(string Variant, long Phase), Model>
    > peopleByRoom = new();

    /// <summary>
    /// The staff member and the client at a moment of the room's loops. The client is posed in models lent for the one
    /// picture being set up (see <see cref="LentModels"/>): each guest is new, and every frame poses them anew.
    /// </summary>
    public Model Figures(ModelState state, FigureLook? client)
    {
        var figures = new Model();
        if (client is not null)
            figures.Add(ClientIn(client, state.Phase), Client.At, Client.Yaw);
        if (Staff is not null)
            figures.Add(
                Kept(state.Variant, state.Phase, (room: this, state), static wanted =>
                    wanted.room.StaffIn(wanted.state)
                ),
                Staff.At,
                state.IsWorking ? Staff.Yaw : TowardsCamera
            );
        return new Model().Add(figures, Place(state.Facing));
    }

    /// <summary>
    /// The staff member at a moment of the room's loops, built once for all the frames that show them: the same with
    /// every client, in every facing.
    /// </summary>
    Model Kept<T>(string variant, double phase, T wanted, Func<T, Model> build)
    {
        var known = peopleByRoom.GetValue(this, static _ => []);
        // By its bits, as a phase of -0 would lean a figure by -0 degrees, which is another picture.
        var moment = (variant, BitConverter.DoubleToInt64Bits(phase));
        if (known.TryGetValue(moment, out var person))
            return person;
        person = build(wanted);
        if (known.Count >= RememberedMoments)
            known.Clear();
        return known.GetOrAdd(moment, person);
    }

    Model ClientIn(FigureLook client, double phase)
    {
        var posed = Figure.Lent(
            client with
            {
                Outfit = Client.Outfit ?? client.Outfit,
                Glasses = null,
                Bag = null,
            },
            Client.Posture(phase)
        );
        return Client.Cover is { } cover ? posed.Add(cover) : posed;
    }

    Model StaffIn(ModelState state)
    {
        var posture = state.IsWorking
            ? Staff!.Posture(state.Phase)
            : Posture.Of(state.Variant == ArtVariant.Resting ? FigurePose.Stretch : FigurePose.Stand, state.Phase);
        var yaw = state.IsWorking ? Staff!.Yaw : TowardsCamera;
        return Figure.Build(Cast.Look(StaffTag), People.Glancing(posture, yaw * People.Headings / 360));
    }

    public Vector3 ClientHead(Facing facing) =>
        InWorld(Vector3.Transform(Figure.HeadOf(Client.Posture(0)), Model.Placing(Client.At, Client.Yaw)), facing);

    public Vector3 StaffFeet(Facing facing) => InWorld((Staff ?? Client).At.Vector, facing);

    Vector3 InWorld(Vector3 point, Facing facing) =>
        Vector3.Transform(point, Place(facing)) * new Vector3(1, Shot.WorldStretch, 1);
}
