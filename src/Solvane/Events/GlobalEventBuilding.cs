namespace Solvane;

// TODO(events): placeholder
public sealed class GlobalEventBuilding : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.globalEvent;
}
