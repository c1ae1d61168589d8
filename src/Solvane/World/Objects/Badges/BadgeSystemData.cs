/*
 * Maps the kinds of background, icon and sub-icon to sprites, and combines them into the
 * BadgeImageData that a BadgeView puts on screen. Image looks up the sprite, scale and rotation of
 * one icon together, so that they stay matched. The class keeps no state of its own; badge logic
 * reaches the shared instance through ResourcesHolder.
 */
namespace Solvane;

public enum BadgeBackgroundTypes
{
    Default,
    SmallTalk,
    LastSmallTalk,
}

/// <summary>
/// Several kinds share a sprite: the three box tiers and WaveFinished show the gift, and the tiers
/// differ only by scale: 0.8, 0.9 and 1.
/// </summary>
public enum BadgeIconTypes
{
    NewClient,
    WaitingForClient,
    BoxTier1,
    BoxTier2,
    BoxTier3,
    StoryIcon,
    Coin,
    UpgradeIcon,
    ClientReadyToStart,
    NewWave,
    WaveFinished,
    WatchAdvertise,
    ClientPremiumReadyToStart,
    BuildingReadyToUnlock,
}

public enum SubIconTypes
{
    Flower,
    Checkmark,
    Timer,
    Story,
}

/// <summary>The pictures that badges are made of.</summary>
public sealed class BadgeSystemData
{
    public Sprite GetBadgeBackground(BadgeBackgroundTypes type) =>
        type switch
        {
            BadgeBackgroundTypes.SmallTalk => WorldSigns.TalkBubble,
            BadgeBackgroundTypes.LastSmallTalk => WorldSigns.GoldBubble,
            _ => WorldSigns.Bubble,
        };

    /// <summary>
    /// The last arm serves BuildingReadyToUnlock, but it also catches a kind added without an arm
    /// of its own, which then shows a padlock instead of failing.
    /// </summary>
    public Sprite GetBadgeIcon(BadgeIconTypes type) =>
        type switch
        {
            BadgeIconTypes.NewClient or BadgeIconTypes.NewWave => WorldSigns.Guest,
            BadgeIconTypes.WaitingForClient => ArtLibrary.Icon("clock"),
            BadgeIconTypes.BoxTier1
            or BadgeIconTypes.BoxTier2
            or BadgeIconTypes.BoxTier3
            or BadgeIconTypes.WaveFinished => ArtLibrary.Icon("gift"),
            BadgeIconTypes.StoryIcon => WorldSigns.Chat,
            BadgeIconTypes.Coin => ArtLibrary.Icon("coin"),
            BadgeIconTypes.UpgradeIcon => WorldSigns.Upgrade,
            BadgeIconTypes.ClientReadyToStart => WorldSigns.Flower,
            BadgeIconTypes.ClientPremiumReadyToStart => WorldSigns.PremiumFlower,
            BadgeIconTypes.WatchAdvertise => WorldSigns.Video,
            _ => ArtLibrary.Icon("padlock"),
        };

    /// <summary>Icons are fitted to the bubble; the three gift boxes differ in size.</summary>
    public Vector3 GetBadgeIconScale(BadgeIconTypes type) =>
        new(
            type switch
            {
                BadgeIconTypes.BoxTier1 => 0.8f,
                BadgeIconTypes.BoxTier2 => 0.9f,
                _ => 1,
            }
        );

    /// <summary>
    /// In degrees. BadgeView applies only Z, so a tilt about X or Y would not show.
    /// </summary>
    public Vector3 GetBadgeIconRotate(BadgeIconTypes type) =>
        type == BadgeIconTypes.BuildingReadyToUnlock ? new(0, 0, -8) : Vector3.Zero;

    /// <summary>
    /// Story has no arm of its own and takes the last one, as would a kind added later.
    /// </summary>
    public Sprite GetSubIcon(SubIconTypes type) =>
        type switch
        {
            SubIconTypes.Flower => WorldSigns.Flower,
            SubIconTypes.Checkmark => Glyphs.GreenTick,
            SubIconTypes.Timer => ArtLibrary.Icon("clock"),
            _ => WorldSigns.Chat,
        };

    /// <summary>
    /// Null when the database finds no room of this type, so callers must cope with a missing
    /// picture.
    /// </summary>
    public Sprite? GetTreatmentRoomBadge(TreatmentRoomType type) =>
        ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(type)?.roomGfxSymbol;

    /// <summary>An icon on a bubble that answers a tap: what most badges are.</summary>
    public BadgeImageData Image(
        BadgeType type,
        BadgeIconTypes icon,
        Action? onClick,
        BadgeBackgroundTypes background = BadgeBackgroundTypes.Default
    ) =>
        new()
        {
            badgeType = type,
            badgeBackground = GetBadgeBackground(background),
            badgeIcon = GetBadgeIcon(icon),
            badgeIconScale = GetBadgeIconScale(icon),
            badgeIconRotate = GetBadgeIconRotate(icon),
            isMainColliderEnabled = true,
            onClickAction = onClick,
        };
}

public sealed partial class ResourcesHolder
{
    public BadgeSystemData badgeSystemData { get; } = new();
}
