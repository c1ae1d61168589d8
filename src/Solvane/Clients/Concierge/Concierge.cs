namespace Solvane;

// TODO(concierge): placeholder
public sealed class Concierge : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.concierge;
}
