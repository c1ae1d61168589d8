/*
 * Puts decorations into the player's storage, chosen by a tag, by a draw from several tags, or by
 * a given DecorationInfo. The two tag-based rewards look their tags up during construction, so the
 * resource database has to be loaded by then. Their name, sprite, grant and flight all depend on
 * that one result and turn empty when nothing was found. None of these flights moves a HUD
 * counter.
 */
namespace Solvane;

/// <summary>Decorations for the build shop's storage tab, named by tag; any other tag grants nothing.</summary>
public class GiftRewardBuilding(int amount, string tag, EconomySource economySource = EconomySource.Other)
    : GiftReward(GiftRewardType.Building, amount, economySource)
{
    public readonly ShopRoomInfo? buildingInfo = FindDecoration(tag);

    public string GetTag() => buildingInfo?.Tag ?? "";

    public override void Collect()
    {
        if (amount > 0 && buildingInfo != null)
            GameState.AddToObjectStored(buildingInfo, amount);
    }

    public override string GetName() => buildingInfo == null ? "" : Localization.Get(buildingInfo.ShopTitle);

    public override Sprite? GetSprite() => buildingInfo?.ShopImage;

    public override ShopRoomInfo? GetShopRoomInfo() => buildingInfo;

    public override void CollectAnimation()
    {
        if (buildingInfo != null)
            FlyFromBox(Flight(GiftType.Drawer));
    }

    public override void UICollectAnimation()
    {
        // Uses the reward's own pace, 0.75 seconds unless changed, instead of the flight's
        // standard 1.75.
        if (buildingInfo != null)
            (Flight(GiftType.Drawer) with { Duration = prizeMoveDuration }).FromCanvas(GetClickPosition());
    }

    internal static ShopRoomInfo? FindDecoration(string tag) =>
        ResourcesHolder.val.drawerDatabase.GetDecorationByTag(tag);
}

/// <summary>One decoration, drawn at once from a list of tags.</summary>
public class GiftRewardBuildingPool : GiftReward
{
    const float FlightSeconds = 2;

    public readonly string[] tags;
    public List<ShopRoomInfo> buildingInfos = [];
    /// <summary>
    /// Index into buildingInfos of the decoration drawn; -1 means that no tag matched.
    /// </summary>
    public int randomizedIndex = -1;

    public GiftRewardBuildingPool(int amount, string[] tags, EconomySource economySource = EconomySource.Other)
        : base(GiftRewardType.BuildingPool, amount, economySource)
    {
        this.tags = tags;
        InitShopInfos();
    }

    public string[] GetTags() => tags;

    /// <summary>
    /// Runs in the constructor, so name, picture and grant agree on one decoration. A later call
    /// draws again and may change what Collect gives.
    /// </summary>
    public void InitShopInfos()
    {
        // OfType drops the nulls of unknown tags, so the list must be built before the draw: three
        // tags with one unknown leave two entries and an index of 0 or 1. A tag listed twice stays
        // twice and is twice as likely.
        buildingInfos = [.. tags.Select(GiftRewardBuilding.FindDecoration).OfType<ShopRoomInfo>()];
        randomizedIndex = buildingInfos.Count > 0 ? GameState.RandomNumber(0, buildingInfos.Count) : -1;
    }

    public override void Collect()
    {
        if (amount > 0 && GetShopRoomInfo() is { } drawn)
            GameState.AddToObjectStored(drawn, amount);
    }

    public override string GetName() => GetShopRoomInfo() is { } drawn ? Localization.Get(drawn.ShopTitle) : "";

    public override Sprite? GetSprite() => GetShopRoomInfo()?.ShopImage;

    /// <summary>
    /// ElementAtOrDefault gives null for -1, which is how an empty draw reaches the other methods.
    /// </summary>
    public override ShopRoomInfo? GetShopRoomInfo() => buildingInfos.ElementAtOrDefault(randomizedIndex);

    public override void CollectAnimation()
    {
        if (GetShopRoomInfo() != null)
            FlyFromBox(Flight(GiftType.Drawer), FlightSeconds);
    }

    /// <summary>
    /// Leaves from the box icon here too, so startingObject and startShift have no effect on this
    /// reward.
    /// </summary>
    public override void UICollectAnimation() => CollectAnimation();
}

public class GiftRewardDecoration(
    int amount,
    DecorationInfo decoration,
    EconomySource economySource = EconomySource.Other
) : GiftReward(GiftRewardType.Decoration, amount, economySource)
{
    public readonly DecorationInfo decoration = decoration;

    /// <summary>
    /// Ignores the reward's delay, and plays a sound on landing in addition to the one the base
    /// class plays at the start.
    /// </summary>
    RewardFlight Picture =>
        Flight(GiftType.Decoration) with
        {
            Delay = 0,
            OnLanded = () => SoundsController.Instance.PlayCollectReward(),
        };

    public override void Collect() => GameState.AddToObjectStored(decoration, amount);

    /// <summary>
    /// A fixed key, so all rewards of this class show the same name whatever the decoration.
    /// </summary>
    public override string GetName() => Localization.Get("SHOP/CAT3");

    public override Sprite? GetSprite() => decoration.ShopImage;

    public override void CollectAnimation() => FlyFromBox(Picture);

    public override void UICollectAnimation() => Picture.FromCanvas(GetClickPosition());
}
