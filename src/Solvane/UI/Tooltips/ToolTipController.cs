namespace Solvane;

/// <summary>Shows the one bubble that explains whatever is being held.</summary>
public sealed class ToolTipController : Component
{
    static readonly Dictionary<ToolTipType, ToolTipStrategies> Strategies = new()
    {
        [ToolTipType.ItemDescription] = new ItemInfoToolTipStrategy(),
        [ToolTipType.SpecialItemDescription] = new SpecialItemToolTipStrategy(),
        [ToolTipType.PlantItemDescription] = new ItemInfoToolTipStrategy(),
        [ToolTipType.BaseItemDescription] = new ItemInfoToolTipStrategy(),
        [ToolTipType.PlainTextDescription] = new PlainTextToolTipStrategy(),
        [ToolTipType.SowingProductionDescription] = new ProductionToolTipStrategy(),
        [ToolTipType.ClientCardTreamentDescription] = new RoomInfoToolTipStrategy(),
        [ToolTipType.UnlockOnLevelDescription] = new UnlockedOnLevelToolTipStrategy(),
        [ToolTipType.PrerequisiteDescription] = new PrerequisiteToolTipStrategy(),
        [ToolTipType.ClientsInfoDescription] = new ClientToolTipStrategy(),
        [ToolTipType.TreatmentTypeDescription] = new TreatmentToolTipStrategy(),
        [ToolTipType.EnhancementDescription] = new EnhancementToolTipStrategy(),
        [ToolTipType.GeRewardsDescription] = new GeRewardsToolTipStrategy(),
    };

    DefaultToolTipUI? view,
        currentToolTip;
    CameraController? watchedCamera;

    /// <summary>Null in a scene without tooltips.</summary>
    public static ToolTipController Instance
    {
        get => field.OrNull()!;
        private set;
    } = null!;

    /// <summary>The usual tooltip of an item.</summary>
    public static ToolTipData? GetProperToolTip(ItemRef? item)
    {
        if (item is null)
            return null;
        var info = ResourcesHolder.val.GetItemInfos(item);
        return new()
        {
            toolTipType = item.type switch
            {
                ItemType.BaseItem => ToolTipType.BaseItemDescription,
                ItemType.PlantItem => ToolTipType.PlantItemDescription,
                ItemType.SpecialItem => ToolTipType.SpecialItemDescription,
                ItemType.EnhancedItem => ToolTipType.EnhancementDescription,
                _ => ToolTipType.ItemDescription,
            },
            ToolTipTitleKey = info.Name,
            ItemSourceKey = info.producedIn?.ShopTitle,
            SpecialItemSourceKey =
                item.type == ItemType.SpecialItem ? info.SpecialItemKeyForGiftRewardScreen : info.producedIn?.ShopTitle,
            ItemProductionTimeText = TimeHelper.GetFormattedTime((int)info.BaseProductionTime),
            ItemProductionBonusTimeText = TimeHelper.GetFormattedTime(
                (int)info.BonusProductionTime,
                couldBeEmpty: true
            ),
            ItemAmountInStorage = GameState.Instance.GetItemCount(item),
        };
    }

    /// <summary>
    /// The usual tooltip, except that a tool's tells where more of it come from rather than what it is for: the look of
    /// screens that show what is held or newly unlocked.
    /// </summary>
    public static ToolTipData? GetSourceToolTip(ItemRef? item)
    {
        var tooltip = GetProperToolTip(item);
        if (tooltip != null && item!.type == ItemType.SpecialItem)
            tooltip.SpecialItemSourceKey = ResourcesHolder.val.GetItemInfos(item).SpecialItemSourceKey;
        return tooltip;
    }

    public void ShowToolTip(ToolTipData? data)
    {
        if (data == null)
            return;
        HideToolTip();
        currentToolTip = view ??= ToolTipLayout.Build().Spawn(Owner).Require<DefaultToolTipUI>();
        watchedCamera = Scenes.Find<CameraController>();
        watchedCamera?.OnDoubleFingerSwipe += HideToolTip;
        if (!Strategies.TryGetValue(data.toolTipType, out var strategy))
            Log.Error("Null Tool Tip Has been setup");
        (strategy ?? new NullToolTipStrategy()).SetupToolTip(view, data);
        view.ShowToolTip(data);
    }

    public void HideToolTip()
    {
        watchedCamera?.OnDoubleFingerSwipe -= HideToolTip;
        currentToolTip?.HideTooltip();
        currentToolTip = null;
    }

    /// <summary>For the release of the press that showed the tooltip: it goes, or after a tap stays a moment to be read.</summary>
    public void LetGoOfToolTip()
    {
        if (currentToolTip is { } shown && shown.Owner.ActiveSelf)
            shown.LetGo();
        else
            HideToolTip();
    }

    /// <summary>Stays true after the bubble has hidden itself, until <see cref="HideToolTip"/>.</summary>
    public bool IsToolTipInShoState() => currentToolTip != null;

    protected override void OnCreated()
    {
        Instance = this;
        // A tooltip explains something on a panel or a hover; it goes with them, also when they close under a held press.
        UIComponent.OnClose += HideOnClose;
        NotificationCenter.Instance.HoverClosed.Notification += HideOnHoverClosed;
    }

    protected override void OnDestroyed()
    {
        UIComponent.OnClose -= HideOnClose;
        NotificationCenter.Instance.HoverClosed.Notification -= HideOnHoverClosed;
    }

    void HideOnClose(UiPanel panel) => HideToolTip();

    void HideOnHoverClosed(HoverNotificationEventArgs hover) => HideToolTip();
}
