namespace Solvane;

/// <summary>The university's plot and looks, with a badge for staff who can be upgraded.</summary>
public static class BeautyUniversityTemplate
{
    const float BadgeHeight = 4.95f;

    public static SceneObject Build()
    {
        var root = FeatureTemplate.Building<BeautyUniversity>();
        var university = root.Require<BeautyUniversity>();
        university.UpgradeBadge = BadgeTemplate.Fixed(
            root,
            "UpgradeBadge",
            Vector3.UnitY * BadgeHeight,
            WorldSigns.Upgrade,
            university.Clicked
        );
        return root;
    }
}
