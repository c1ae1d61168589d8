namespace Solvane.Tests;

/// <summary>A new player at level 1 in a scene with no map and no screens.</summary>
public abstract class PlayerFixture : IDisposable
{
    protected readonly GameState player;
    protected readonly TutorialController_QRN tutorial;
    protected readonly List<LogEntry> log = [];

    protected PlayerFixture()
    {
        Engine.Reset();
        Rng.Seed(1);
        Clock.Simulate(new(2024, 1, 10, 15, 0, 0, DateTimeKind.Utc));
        Log.Written += log.Add;
        // No screen is open in a new fixture, so none hides the HUD, whatever a test before it left open.
        UIManager.invisibleHUDCounter = 0;
        VisitingController.IsVisiting = false;
        TutorialController_QRN.Database = new();
        var scene = new SceneObject().Spawn();
        scene.Add<ReferenceHolder>();
        scene.Add<SaveDynamoConnector>();
        player = scene.Add<GameState>();
        tutorial = scene.Add<TutorialController_QRN>();
        player.LoadData(new());
    }

    public virtual void Dispose()
    {
        Log.Written -= log.Add;
        VisitingController.IsVisiting = false;
        Engine.Reset();
        Assert.DoesNotContain(log, entry => entry.Exception is not null);
    }
}
