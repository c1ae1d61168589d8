namespace Solvane;

// TODO(university): placeholder
public sealed class BeautyUniversity : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.university;

    public void TryToShow() { }

    public void OnServiceCardAmountChanged(object? card = null) { }
}
