using Solvane.Art;

namespace Solvane;

/// <summary>A station that needs no building, such as the fountain: it works from the moment it is placed.</summary>
public sealed class ResourceSpawnerDecorationBuildless : ResourceSpawnerDecoration
{
    public ModelRenderer? animator { get; private set; }

    public override void StartBuilding()
    {
        StartBuildlessDeco();
        base.StartBuilding();
    }

    public void StartBuildlessDeco()
    {
        new BuildingFinishedAction(Tag).SendEvents();
        SetResourceSpawnerDecorationState(
            new ResourceSpawnerDecorationGeneratingState(
                this,
                ResourceSpawnerDecorationBaseState.Now + DecorationInfo.intervalCollectables
            )
        );
        if (st != State.fresh)
            return;
        SwapStateKeepingAnchor(State.working);
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        SetAnimator();
    }

    public void SetAnimator() => animator = Model;

    /// <summary>The fountain plays while it earns and rests while its coins wait.</summary>
    public override void SwitchAnimation(bool working) => animator?.Variant = working ? ArtVariant.Working : "";
}
