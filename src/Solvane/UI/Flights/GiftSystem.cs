namespace Solvane;

/// <summary>
/// Shows rewards flying to their counters, and what is spent drifting away. It sits on the layer above the panels, so
/// that a reward flies out of the panel that gave it; a dimmed panel that opens later goes over the icons on their way.
/// </summary>
public sealed partial class GiftSystem : Component
{
    /// <summary>The icons made, on the flights' layer or passed under a panel since; landed ones are let go.</summary>
    readonly List<GiftMoving> icons = [];

    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static GiftSystem Instance => ReferenceHolder.Get().giftSystem;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static GiftSystem? Current => ReferenceHolder.Get(isNullcheck: true)?.giftSystem;

    /// <summary>As the amount of <see cref="CreateItemUsed"/>, shows the picture alone.</summary>
    public const int PictureOnly = int.MaxValue;

    public static GiftType ResourceToGiftType(ResourceType resourceType) =>
        resourceType switch
        {
            ResourceType.Coin => GiftType.Coin,
            ResourceType.Diamonds => GiftType.Diamond,
            ResourceType.Exp => GiftType.Exp,
            ResourceType.Voucher => GiftType.Voucher,
            ResourceType.Booster => GiftType.Booster,
            ResourceType.Item => GiftType.Item,
            ResourceType.Decoration => GiftType.Decoration,
            ResourceType.Ticket => GiftType.Ticket,
            _ => GiftType.Default,
        };

    /// <summary>Where a world point is on the canvas.</summary>
    public static Vector2 ToCanvas(Vector3 worldPoint) =>
        Camera.Main is { } camera ? ScreenCanvas.FromScreen(camera.WorldToScreen(worldPoint).XY()) : default;

    /// <summary>One icon flies from a world point. <paramref name="end"/> runs on arrival, which is when counters change.</summary>
    public void CreateGiftParticle(
        GiftType type,
        Vector3 worldPos,
        int amount,
        float delay,
        float duration,
        Vector3 startScale = default,
        Vector3 endScale = default,
        Sprite? overrideSprite = null,
        Action? start = null,
        Action? end = null,
        bool setAsLast = true,
        bool isBonusItem = false
    )
    {
        if (amount == 0)
            return;
        var icon = CreateIcon(type, amount, overrideSprite, isBonusItem, start, end);
        if (!setAsLast)
            icon.Owner.SetAsFirstSibling();
        icon.followsEnds = type is GiftType.Voucher or GiftType.NonStoragableItem or GiftType.ServiceCard;
        if (type is GiftType.Voucher or GiftType.ServiceCard && startScale != default)
            icon.baseScale = startScale;
        var slot = type
            is GiftType.Panacea
                or GiftType.GlobalEventPersonal
                or GiftType.Decoration
                or GiftType.CoinIap
                or GiftType.DiamondIap
                or GiftType.QueueFlower
                or GiftType.GlobalEventToken
            ? null
            : SlotOf(type);
        icon.Fly(() => ToCanvas(worldPos), () => GetGiftablePosition(slot), duration, delay);
    }

    /// <summary>One icon flies from an object of the interface.</summary>
    public void CreateGiftParticleUI(
        GiftType type,
        SceneObject from,
        int amount,
        float delay,
        float duration,
        Vector3 startScale = default,
        Vector3 endScale = default,
        Sprite? overrideSprite = null,
        Action? start = null,
        Action? end = null,
        bool customCurves = false,
        Action<SceneObject>? returnInstance = null,
        bool isBonusItem = false
    ) =>
        CreateGiftParticleUI(
            type,
            ScreenCanvas.FromScreen(from.Position.XY()),
            amount,
            delay,
            duration,
            startScale,
            endScale,
            overrideSprite,
            start,
            end,
            customCurves,
            returnInstance,
            isBonusItem
        );

    /// <summary>One icon flies from a point of the canvas, counted from its centre.</summary>
    public void CreateGiftParticleUI(
        GiftType type,
        Vector2 from,
        int amount,
        float delay,
        float duration,
        Vector3 startScale = default,
        Vector3 endScale = default,
        Sprite? overrideSprite = null,
        Action? start = null,
        Action? end = null,
        bool customCurves = false,
        Action<SceneObject>? returnInstance = null,
        bool isBonusItem = false
    )
    {
        const float TokenScale = .6f;
        if (amount == 0)
            return;
        var icon = CreateIcon(type, amount, overrideSprite, isBonusItem, start, end);
        returnInstance?.Invoke(icon.Owner);
        icon.usesOwnCurves = customCurves;
        if (type == GiftType.GlobalEventToken && !customCurves)
            icon.normalSpeedScale = TokenScale;
        icon.Fly(() => from, () => GetGiftablePosition(SlotOf(type)), duration, delay);
    }

    /// <summary>A minus label, at a world point or, in pixels, on the screen.</summary>
    public void CreateItemUsed(
        Vector3 pos,
        int amount,
        float delay = 0,
        Vector3 startScale = default,
        Vector3 endScale = default,
        Sprite? sprite = null,
        bool isWorldSpace = true
    )
    {
        if (amount < 0)
            Log.Warning("CreateItemUsed amount is <= 0. Returning, we dont want to show -0 something");
        if (amount <= 0)
            return;
        var label = FlightLayouts.ItemUsed(
            sprite ?? ResourcesHolder.val.helpRequest,
            amount == PictureOnly ? "" : $"-{Localization.Number(amount)}",
            isWorldSpace
        );
        label.Owner.Spawn(isWorldSpace ? null : Owner);
        label.StartAnimation(pos, delay, startScale, endScale, isWorldSpace);
    }

    /// <summary>The icons on their way or waiting to set off, now.</summary>
    public List<GiftMoving> Flying()
    {
        icons.RemoveAll(icon => icon.HasLanded || icon.Owner.IsDestroyed);
        return [.. icons];
    }

    /// <summary>Whether an icon of this kind (of any kind without one) is still on its way, or waiting to set off.</summary>
    public bool IsInFlight(GiftType? type = null) => Flying().Exists(icon => type is null || icon.type == type);

    /// <summary>
    /// The icons on their way go on under a panel's dimming that has just come up over them: the panel's words are read
    /// in its own light, and what flies to the counters behind it flies behind it too. Those that the panel's own opening
    /// sent off, in this frame, stay above it.
    /// </summary>
    public void PassUnder(SceneObject dimming)
    {
        foreach (var icon in Flying().Where(icon => icon.madeOnFrame < Clock.FrameCount))
        {
            icon.Owner.SetParent(dimming.Parent);
            icon.Owner.SiblingIndex = dimming.SiblingIndex;
        }
    }

    /// <summary>In canvas units; the centre for a kind that flies to no slot.</summary>
    public Vector2 GetGiftablePosition(GiftSlot? slot)
    {
        if (VisitingController.IsVisiting && slot is GiftSlot.Coin or GiftSlot.Diamond or GiftSlot.Experience)
            slot = GiftSlot.Visit;
        return slot switch
        {
            null => default,
            { } id when Giftable.Of(id) is { } target => target.CanvasPosition,
            // A slot that the screen lacks takes the screen's origin, its lower left corner.
            _ => ScreenCanvas.FromScreen(Vector2.Zero),
        };
    }

    GiftMoving CreateIcon(GiftType type, int amount, Sprite? picture, bool isBonus, Action? start, Action? end)
    {
        var icon = FlightLayouts.Gift(
            type == GiftType.Exp ? DefaultPicture(type) : picture ?? DefaultPicture(type),
            $"+{Localization.Number(amount)}",
            isBonus
        );
        (icon.type, icon.start, icon.end) = (type, start, end);
        icon.Owner.Spawn(Owner);
        icon.madeOnFrame = Clock.FrameCount;
        icons.Add(icon);
        return icon;
    }

    static Sprite DefaultPicture(GiftType type) =>
        ArtLibrary.Icon(
            type switch
            {
                GiftType.Coin or GiftType.CoinIap => "coin",
                GiftType.Diamond or GiftType.DiamondIap => "diamond",
                GiftType.Exp => "experience",
                GiftType.Voucher or GiftType.VoucherMainUI => "voucher",
                GiftType.GlobalEventToken => "token",
                GiftType.Ticket => "ticket",
                _ => "gift",
            }
        );

    static GiftSlot? SlotOf(GiftType type) =>
        type switch
        {
            GiftType.Coin => GiftSlot.Coin,
            GiftType.Diamond => GiftSlot.Diamond,
            GiftType.Exp => GiftSlot.Experience,
            GiftType.Panacea or GiftType.Item or GiftType.SpecialItem or GiftType.Decoration => GiftSlot.Item,
            GiftType.Drawer => GiftSlot.Drawer,
            GiftType.Booster => GiftSlot.Booster,
            GiftType.Voucher => GiftSlot.Voucher,
            GiftType.GlobalEventPersonal => GiftSlot.PersonalEvent,
            GiftType.CoinIap => GiftSlot.PurchasedCoin,
            GiftType.DiamondIap => GiftSlot.PurchasedDiamond,
            GiftType.NonStoragableItem => GiftSlot.NonStorable,
            GiftType.QueueFlower => GiftSlot.FlowerQueue,
            GiftType.VoucherMainUI => GiftSlot.VoucherCounter,
            GiftType.GlobalEventToken => GiftSlot.EventToken,
            GiftType.Ticket => GiftSlot.Ticket,
            GiftType.ServiceCard => GiftSlot.ServiceCard,
            _ => null,
        };
}
