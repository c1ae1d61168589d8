namespace Solvane;

// The saved record: the common one, then "/Generating;spawn time" or "/ReadyToCollect".
public partial class ResourceSpawnerDecoration
{
    /// <summary>A countdown that has ended is saved as the coins it laid, not as a time already past.</summary>
    public override string SaveToString()
    {
        CatchUp();
        return base.SaveToString()
            + (ResourceSpawnerStateManager?.State is { } state ? "/" + state.SaveToString() : "");
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        base.LoadFromString(str, timePassed, actionsDone);
        EmulateTime(timePassed);
        if (st != State.working)
            return;

        var tokens = str.Split('/')[^1].Split(';');
        IState state = tokens[0] switch
        {
            nameof(ResourceSpawnerStatus.ReadyToCollect) => new ResourceSpawnerDecorationReadyToCollectState(
                this,
                isFromSave: true
            ),
            nameof(ResourceSpawnerStatus.Generating) when tokens.Length > 1 && int.TryParse(tokens[1], out int due) =>
                new ResourceSpawnerDecorationGeneratingState(this, due),
            _ => new ResourceSpawnerDecorationGeneratingState(
                this,
                ResourceSpawnerDecorationBaseState.Now + DecorationInfo.intervalCollectables
            ),
        };
        ResourceSpawnerStateManager = null;
        SetResourceSpawnerDecorationState(state);
        // A countdown that ended while the game was closed lays its coins as the resort is built, so that the station
        // is first drawn as it stands, not as it stood before the time away.
        CatchUp();
    }
}
