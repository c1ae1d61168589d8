namespace Solvane;

// TODO(events): the global event's building on the island and what a tap on it opens
public sealed class GlobalEventBuilding : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.globalEvent;
}
