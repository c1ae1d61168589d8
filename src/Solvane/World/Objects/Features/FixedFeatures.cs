/*
 * Creates one "Fixed places" node and fills it with the island's fixed places, most of them made
 * by FeatureTemplate and the rest by builders of their own. Levels and rewards come from a single
 * settings record: Build hands the rewards to their controller, and FeatureTemplate reads the
 * levels while it places each feature.
 */
namespace Solvane;

/// <summary>Puts the island's fixed places on their plots, with the levels and rewards of <c>content/island/features.json</c>.</summary>
public static class FixedFeatures
{
    public const string File = "island/features.json";

    /// <summary>
    /// Loaded on first use and then kept, so a later change to the file is not seen while the
    /// program runs.
    /// </summary>
    public static Settings Authored => field ??= ContentFiles.Load(File, LaunchContent.Read.Settings);

    public static void Build(SceneObject root)
    {
        var places = root.AddChild("Fixed places");
        // Takes the same list that the settings hold, from the record read above.
        places.Add(new RewardForInteractionController { database = Authored.Rewards });
        places.With(
            FeatureTemplate.Zone<OrchardManager>(),
            FeatureTemplate.Zone<SaltExtraction>(),
            FeatureTemplate.Zone<ClayExtraction>(),
            BeautyUniversityTemplate.Build(),
            FeatureTemplate.Building<GlobalEventBuilding>(),
            ConciergeTemplate.Build(),
            FeatureTemplate.Building<GrandHotel>(),
            FeatureTemplate.Building<YogaBeachZone>(),
            FeatureTemplate.Building<RetailShop>(),
            FeatureTemplate.ComingSoon<Cave>("cave", hasModel: true),
            FeatureTemplate.ComingSoon<LakeTrench>("lakeTrench", hasModel: false),
            NameSignTemplate.Build(),
            BillboardTemplate.Build(),
            MailboxStandTemplate.Build(),
            WheelOfFortune.Build(),
            ZededadudTemplate.Build(),
            AdGuy.Build(),
            MainBuildingBadge.Build()
        );
    }

    /// <param name="Levels">From which each feature may be unlocked; negative for "coming soon".</param>
    public sealed record Settings(Dictionary<LockedFeature, int> Levels, List<RewardForInteractionInfo> Rewards);
}
