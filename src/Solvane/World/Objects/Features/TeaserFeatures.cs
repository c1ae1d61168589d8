namespace Solvane;

/// <summary>A feature that never opens: a tap only tells what it will be.</summary>
public abstract class TeaserFeature : StaticInteractableObject
{
    /// <summary>The popup's unlock level for "coming soon".</summary>
    const int ComingSoon = -1;

    /// <summary>Nothing opens here yet, whatever the level: the popup says so instead of offering a free unlock.</summary>
    public override void OnClick()
    {
        if (visitingMode)
            return;
        LockedFeaturePopupInitializer.Show(Feature, ComingSoon);
        SoundsController.Instance.PlayAddResourceInProdiction();
    }

    protected override Action? SetOnClickAction() => null;
}

public sealed class GrandHotel : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.grandHotel;
}

public sealed class YogaBeachZone : TeaserFeature
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.yogaBeach;
}

/// <summary>Only scenery.</summary>
public sealed class RetailShop : TeaserFeature
{
    /// <summary>The island's one, while it stands in the scene; null otherwise.</summary>
    public static RetailShop? Current => Scenes.Find<RetailShop>();

    public override LockedFeature GetLockedFeatureType() => LockedFeature.cosmeticStore;

    public override void Initialize() { }

    public override void OnClick() { }
}

/// <summary>A corner of the island that answers a tap with "coming soon".</summary>
public class ComingSoonObject : WorldTap
{
    public const string COMING_SOON = "COMING_SOON_INFO";

    protected override void OnTap()
    {
        if (SuperObject.visitingMode)
            return;
        MessageController.Instance.ShowMessage(Localization.Get(COMING_SOON));
        SoundsController.Instance.PlayButtonClick2();
    }
}

public sealed class Cave : ComingSoonObject;

public sealed class LakeTrench : ComingSoonObject;
