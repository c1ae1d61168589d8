/*
 * Builds the "Clients" object tree from the positions in Island.Places. The shared components go
 * on the root, each spawner gets a child of its own, and the reception desk is built apart and
 * attached last. The fake client spawner keeps a reference to the plain spawner, so that one has
 * to exist before it.
 */
namespace Solvane;

/// <summary>The scene's client services: the registry, the controller and the spawners.</summary>
public static class ClientsTemplate
{
    const string ReceptionKey = "reception";

    public static SceneObject Create()
    {
        var places = Island.Places;
        var root = new SceneObject("Clients");
        root.Add<SolvaneDataHolder>();
        root.Add<ClientController>();
        root.Add<NewCharacterCreator>();
        root.Add<NextWaveAdController>();

        // The plain spawner comes first: it is the one found when any spawner will do.
        var plain = root.AddChild("DefaultSpawner").Add<AISpawner>();
        root.AddChild("LobbySpawner").Add(new LobbyAISpawner { default_spot = places.WaveSpot });
        // Each dock gives one boat spawn position. Enum.Parse throws on text that names no
        // BoatType, which would stop the whole tree from being built.
        root.AddChild("ReceptionSpawner")
            .Add(
                new ReceptionAISpawner
                {
                    boatSpawnPositions =
                    [
                        .. places.Docks.Select(dock => new ReceptionAISpawner.BoatSpawnPosition(
                            Enum.Parse<BoatsController.BoatType>(dock.Boat),
                            dock.Landing,
                            dock.Shore
                        )),
                    ],
                }
            );
        root.AddChild("FakeClients")
            .Add(
                new FakeClientSpawner
                {
                    _aiSpawner = plain,
                    _queuePos = [.. places.Queue],
                    _targetPos = places.QueueExit,
                }
            );
        root.With(ReceptionDesk(places.Plot(ReceptionKey)));
        return root;
    }

    static SceneObject ReceptionDesk(Rectangle plot)
    {
        var desk = new SceneObject(ReceptionKey) { LocalPosition = plot.Centre };
        desk.Add<ModelRenderer>().Show(ReceptionKey);
        // The box is 2 high and its centre is raised by 1, so it spans from 0 to 2 above the plot
        // instead of being half sunk in the ground.
        desk.Add(new BoxCollider { Size = new(plot.width, 2, plot.height), Center = Vector3.UnitY });
        desk.Add(new WorldTap { Tapped = desk.Add<Reception>().Clicked });
        return desk;
    }
}
