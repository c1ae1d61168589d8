namespace Solvane;

/// <summary>
/// The HUD's storage fill, shown while items fly into or out of a storage. Callers announce items with one of the
/// <c>Add</c> forms before an icon sets off, and call <see cref="Remove"/> with the same storage when it lands. The bar
/// shows the storage last announced: a product collected while a harvest's crops still land shows the product
/// storage, where the crops' landings would turn it back to the plant storage's number, both storages reading "/40" on
/// a new island.
/// </summary>
public sealed class ProductStorageCounter : SceneSingleton<ProductStorageCounter>
{
    const float FadeSeconds = .35f;
    const float HideWait = 1;
    const int PlantBarId = -1;
    const int ProductBarId = -2;

    public bool blockHide = true;
    public int count;
    public ProductStorage? productStorage;
    public PlantStorage? plantStorage;
    public int productStorageTempAmount;
    public int plantStorageTempAmount;
    public CanvasGroup group = null!;
    public bool isShown;
    public ProgressBarUI storageBar = null!;
    public Image storageIcon = null!;

    /// <summary>
    /// Under the bar while it reads past the limit, which gifts and purchases may take it to: "43/40" alone reads as a
    /// counter gone wrong.
    /// </summary>
    public Label overLimit = null!;

    public const string OverLimitTerm = "STORAGE/OVER_LIMIT_HUD";

    Routine? hiding;

    /// <summary>The storage the bar shows: the one last announced.</summary>
    bool showsPlant;

    /// <summary>Whether the storage's shown fill was taken in this showing, so that a storage joining a shown counter starts from its own fill.</summary>
    bool plantTaken,
        productTaken;

    static GameState State => GameState.Instance;

    /// <summary>One item is on its way.</summary>
    public void Add(bool isPlantStorageItem, bool updateSprite) =>
        Announce(1, isPlantStorageItem, updateSprite, onInit: true, shown => Fill(isPlantStorageItem));

    /// <summary>So many items are on their way.</summary>
    public void Add(int itemAmount, bool isPlantStorageItem, bool updateSprite) =>
        Announce(itemAmount, isPlantStorageItem, updateSprite, onInit: false, shown => Fill(isPlantStorageItem));

    /// <summary>So many items are on their way, and the storage's fill already counts them.</summary>
    public void AddLater(int itemAmount, bool isPlantStorageItem, bool updateSprite) =>
        Announce(itemAmount, isPlantStorageItem, updateSprite, onInit: false, _ =>
            Math.Max(Fill(isPlantStorageItem) - itemAmount, 0)
        );

    /// <summary>As <see cref="Add(int, bool, bool)"/>, but a hidden counter shows the fill it showed before.</summary>
    public void AddManyLater(int itemAmount, bool isPlantStorageItem, bool updateSprite) =>
        Announce(itemAmount, isPlantStorageItem, updateSprite, onInit: false, shown => shown);

    /// <summary>
    /// So many items have arrived. The counter never reads more than the storage holds: a harvest counts as one item on
    /// its way whatever it brings, so a sweep's later icons may land after the counter was shown anew with the fill
    /// that already held them. With the last of them it reads the storage's own fill: what was taken from it while the
    /// icons flew, as a recipe's ingredients, counts too.
    /// </summary>
    public void Remove(int itemAmount, bool isPlantStorageItem, bool updateSprite)
    {
        var fill = Math.Max(0, Fill(isPlantStorageItem));
        SetTempAmount(isPlantStorageItem, Math.Min(TempAmount(isPlantStorageItem) + itemAmount, fill));
        count -= itemAmount;
        if (count < 1)
            SetTempAmount(isPlantStorageItem, fill);
        if (isPlantStorageItem == showsPlant)
            UpdateStorageInfo(isPlantStorageItem, updateSprite, false);
        if (count >= 1)
            return;
        isShown = false;
        Restart(Hide());
    }

    /// <summary>Takes both storages' fills as the shown fills.</summary>
    public void SetCounterStartAmount()
    {
        productStorageTempAmount = Math.Max(0, State.productStorageAmount);
        plantStorageTempAmount = Math.Max(0, State.plantStorageAmount);
    }

    public void SetTempAmounts(bool isPlantStorageItem, int laterAddAmount) =>
        SetTempAmount(isPlantStorageItem, Math.Max(Fill(isPlantStorageItem) - laterAddAmount, 0));

    public void UpdateStorageInfo(bool isPlantStorageItem, bool updateSprite, bool onInit)
    {
        if (!updateSprite)
            return;
        storageIcon.Sprite = isPlantStorageItem
            ? ResourcesHolder.val.plantStorageIcon
            : ResourcesHolder.val.warehauseIcon;
        int capacity = isPlantStorageItem
            ? plantStorage?.maximumAmount ?? State.maximimPlantStorageAmount
            : productStorage?.maximumAmount ?? State.maximimProductStorageAmount;
        var shown = TempAmount(isPlantStorageItem);
        storageBar.SetBar(
            shown,
            capacity,
            progressBarType.amount,
            isPlantStorageItem ? PlantBarId : ProductBarId,
            onInit
        );
        overLimit.Owner.SetActive(shown > capacity);
        overLimit.SetParameter("OVER", Localization.Number(shown - capacity));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        group.Alpha = 0;
    }

    /// <summary>A screen that hides the HUD, as a level-up's, takes the counter with it, though its items still fly.</summary>
    protected override void OnUpdate()
    {
        if (group.Alpha > 0 && !UIManager.IsHudVisible)
            group.Alpha = 0;
    }

    void Announce(int amount, bool isPlant, bool updateSprite, bool onInit, Func<int, int> shownFill)
    {
        if (isPlant)
            plantStorage ??= State.PlantStorage;
        else
            productStorage ??= State.ProductStorage;
        count += amount;
        // A screen that hides the HUD, or a neighbour's resort with its host bar, keeps the counter hidden with the
        // rest of it: it would pop up over the screen's title or the host's buttons.
        if (!UIManager.IsHudVisible || VisitingController.IsVisiting)
            return;
        if (isShown)
        {
            // The other storage's items, as a tool that a harvest brings: that storage's fill, not what it showed last.
            if (!Taken(isPlant))
                SetTempAmount(isPlant, shownFill(TempAmount(isPlant)));
            (plantTaken, productTaken) = (plantTaken || isPlant, productTaken || !isPlant);
            if (updateSprite)
                showsPlant = isPlant;
            UpdateStorageInfo(isPlant, updateSprite, false);
            return;
        }
        isShown = blockHide = true;
        (plantTaken, productTaken) = (isPlant, !isPlant);
        SetTempAmount(isPlant, shownFill(TempAmount(isPlant)));
        showsPlant = isPlant;
        UpdateStorageInfo(isPlant, updateSprite, onInit);
        Restart(Show());
    }

    bool Taken(bool isPlant) => isPlant ? plantTaken : productTaken;

    static int Fill(bool isPlant) => isPlant ? State.plantStorageAmount : State.productStorageAmount;

    int TempAmount(bool isPlant) => isPlant ? plantStorageTempAmount : productStorageTempAmount;

    void SetTempAmount(bool isPlant, int amount)
    {
        if (isPlant)
            plantStorageTempAmount = amount;
        else
            productStorageTempAmount = amount;
    }

    void Restart(IEnumerator steps)
    {
        hiding?.Stop();
        hiding = StartRoutine(steps);
    }

    IEnumerator Show()
    {
        Owner.SetAsLastSibling();
        for (float elapsed = 0; elapsed < FadeSeconds; elapsed += Clock.DeltaTime)
        {
            group.Alpha = Math.Max(group.Alpha, elapsed / FadeSeconds);
            yield return Wait.Frame;
        }
        group.Alpha = 1;
        blockHide = false;
    }

    IEnumerator Hide()
    {
        yield return Wait.Seconds(HideWait);
        yield return Wait.Seconds(HideWait);
        for (float elapsed = 0; elapsed < FadeSeconds; elapsed += Clock.DeltaTime)
        {
            // From where it is: a counter that the hidden HUD kept from showing stays out of sight.
            if (!blockHide)
                group.Alpha = Math.Min(group.Alpha, 1 - elapsed / FadeSeconds);
            yield return Wait.Frame;
        }
        isShown = false;
        group.Alpha = 0;
    }
}
