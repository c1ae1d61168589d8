namespace Solvane;

/// <summary>What one scene leaves for the next.</summary>
public sealed class GlobalDataHolder : Component
{
    public AnaliticData? analiticData;

    /// <summary>The game was sent back to the loading scene by an error that the player must be told of.</summary>
    public bool IsCriticalErrorOccured;

    public static GlobalDataHolder? Current
    {
        get => field == null ? null : field;
        private set;
    }

    protected override void OnCreated()
    {
        if (Current != null)
        {
            Owner.Destroy();
            return;
        }

        Current = this;
        Owner.KeepAcrossScenes();
    }
}
