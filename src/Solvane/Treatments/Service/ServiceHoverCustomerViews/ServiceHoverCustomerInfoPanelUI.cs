namespace Solvane;

// Customer info.

public sealed class ServiceHoverCustomerInfoPanelUI : Component
{
    public SceneObject timerObject = null!,
        requiredProducts = null!,
        productsSeparator = null!;
    public Image[] stars = [];
    public Label customerName = null!,
        coinsReward = null!,
        expReward = null!,
        timerText = null!;
    public ButtonUI infoButton = null!,
        giftButton = null!,
        declineButton = null!;
    public ServiceHoverRequiredItemsManager productsRow0Manager = null!,
        productsRow1Manager = null!,
        enchancementsRow0Manager = null!,
        enchancementsRow1Manager = null!;
    public Routine? timerRoutine,
        timerIndicatorRoutine;

    /// <summary>What the leave timer plays when it appears: the guest is about to give up.</summary>
    public string urgentTrigger = "urgent";

    /// <summary>Starts the timers again each time the panel is shown, until it is cleared.</summary>
    public Action? runTimerOnEnable;

    protected override void OnEnabled() => runTimerOnEnable?.Invoke();

    /// <summary>Shows the leave timer with a pop: the guest will soon give up waiting.</summary>
    public void PlayTimerTrigger(string trigger)
    {
        if (trigger != urgentTrigger)
            return;
        var animation = timerObject.GetOrAdd<UiScaleAnimation>();
        animation.SetScale(new(1.3f, 1.3f, 1));
        animation.ShowScaleAnimation(Vector3.One);
    }

    /// <summary>Earned stars bright, the rest grey; a total other than 2 or 3 shows none.</summary>
    public void SetStars(int fulfilled, int total)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(total is 2 or 3 && index < total);
            star.Owner.SetGrey(index >= fulfilled);
        }
    }

    public void SetRequiredProducts(ServiceHoverRequiredItemData[] items) =>
        Fill(productsRow0Manager, productsRow1Manager, items);

    public void SetRequiredEnchancements(ServiceHoverRequiredItemData[]? items)
    {
        if (items is { Length: > 0 })
            Fill(enchancementsRow0Manager, enchancementsRow1Manager, items);
        else
        {
            enchancementsRow0Manager.ClearScroll();
            enchancementsRow1Manager.ClearScroll();
        }
    }

    /// <summary>Two to a row, two rows at most.</summary>
    static void Fill(
        ServiceHoverRequiredItemsManager row0,
        ServiceHoverRequiredItemsManager row1,
        ServiceHoverRequiredItemData[] items
    )
    {
        row0.ClearScroll();
        row1.ClearScroll();
        foreach (var item in items.Take(2))
            row0.AddView(item);
        if (items.Length >= 3)
            foreach (var item in items.Skip(2).Take(2))
                row1.AddView(item);
        row0.SetActive(row0.GetViewSize() > 0);
        row1.SetActive(row1.GetViewSize() > 0);
    }
}
