namespace Solvane;

/// <summary>Owns a label for statistics, which goes when the component is switched off.</summary>
public sealed class StatsMan : Component
{
    public Label? gui;

    protected override void OnDisabled()
    {
        if (gui != null)
            gui.Owner.DestroyNow();
    }
}
