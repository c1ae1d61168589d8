namespace Solvane;

/// <summary>A feature that never opens: a tap only tells what it will be.</summary>
public abstract class TeaserFeature : StaticInteractableObject
{
    public override void OnClick()
    {
        if (visitingMode)
            return;
        LockedFeaturePopupInitializer.Show(Feature, UNLOCK_LEVEL);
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
        MessageController.instance.ShowMessage(Localization.Get(COMING_SOON));
        SoundsController.Instance.PlayButtonClick2();
    }
}

public sealed class Cave : ComingSoonObject;

public sealed class LakeTrench : ComingSoonObject;
