/*
 * Opens the build shop, switches between its categories and hands the chosen object to the map.
 * Show calls InitializeShop, which builds the category tiles and the most-popular strip and then
 * opens the first category. OnCategoryClick and OnSubcategoryClick fill the item list through
 * SetItemsScroll, and a sale card's button leads to BuildItem, which closes the shop before it
 * creates the object. The isBuliding flag lets one press through per opening.
 */
namespace Solvane;

/// <summary>The build shop. It charges nothing: a buy button hands the object to placement, where accepting pays.</summary>
public sealed partial class ShopInitializer : UIInitializer<ShopScreenController>
{
    public const string SHOP_TITLE = "SHOP/SHOP_TITLE";
    public const string UNLOCK_AT_LEVEL = "UNLOCKS_AT_LEVEL";
    public const string MOST_POPULAR = "SHOP/MOST_POPULAR";
    public const string IN_STORAGE = "SHOP_STORED";

    /// <summary>The level at which huts, stations and decorations go on sale.</summary>
    const int ExtrasLevel = 4;

    /// <summary>A buy button has been pressed since the shop opened.</summary>
    bool isBuliding;

    public ShopScreenUI View => Controller.popupUI;
    public TogglableButtonsHorizontalPanelUI subcategoriesPanel => View.subcategoriesPanel;

    /// <summary>
    /// The map must be set before the shop is used; the null check is only silenced here.
    /// </summary>
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;
    static ShopOrderConfig shopOrderConfig => ResourcesHolder.val.shopOrderConfig;

    public static void Show()
    {
        UIManager.Get<ShopInitializer>(UiPanel.ShopScreen).InitializeShop();
        UIManager.Show(UiPanel.ShopScreen);
    }

    public void InitializeShop()
    {
        SetStartingPanel();
        // BuildItem sets this flag and does not clear it, so without the reset the buy buttons
        // would do nothing after the first purchase.
        isBuliding = false;
    }

    void SetStartingPanel()
    {
        // Has to come before OnCategoryClick below, which marks the selected tile among the ones
        // built here.
        SetCategoryScroll();
        Controller.Initialize(new CategoriesShopScreenData(Localization.Get(SHOP_TITLE), CloseShopUI));
        View.softCurrencyPanel.SetPanelButton(() => Shortfall.VisitCurrencyShop(IAPShopSection.sectionCoins));
        View.hardCurrencyPanel.SetPanelButton(() => Shortfall.VisitCurrencyShop(IAPShopSection.sectionDiamonds));
        // Called by hand so that the counters are filled before the first regular update.
        OnUpdate();
        // The configuration needs at least one category with at least one subcategory, or the
        // indexing throws. A locked first category would show the level message and leave the list
        // unfilled.
        var first = shopOrderConfig.categories[0];
        OnCategoryClick(first, first.subcategories[0].subcategory);
    }

    /// <summary>The counters follow purchases made in the currency shop above this one.</summary>
    protected override void OnUpdate()
    {
        View.softCurrencyPanel.SetAmount(GameState.Instance.coinAmount);
        View.hardCurrencyPanel.SetAmount(GameState.Instance.diamondAmount);
    }

    void SetCategoryScroll()
    {
        // The lock shown on a tile is worked out when the tiles are built, while OnCategoryClick
        // tests the level again at the press.
        View.categoriesScroll.SetViews(
            shopOrderConfig.categories.Select(config => new ShopCategoryUnlockedData(
                config.category,
                Localization.Get(config.labelTerm),
                config.iconSprite,
                () => OnCategoryClick(config, config.subcategories[0].subcategory)
            )
            {
                IsLocked = IsLocked(config.category),
            })
        );
        SetMostPopularPanel();
    }

    /// <summary>
    /// The pattern groups both categories under the level test: at level 3 Cat1 and Cat3 are
    /// locked, at level 4 nothing is.
    /// </summary>
    static bool IsLocked(ShopCategory category) =>
        ShopRules.Level < ExtrasLevel && category is ShopCategory.Cat1 or ShopCategory.Cat3;

    public void OnCategoryClick(CategoryShopOrderConfig config, ShopSubcategory subCategory)
    {
        var category = config.category;
        // Returns before anything changes, so the open category stays selected and listed.
        if (IsLocked(category))
        {
            MessageController.Instance.ShowMessage(Localization.Format(UNLOCK_AT_LEVEL, ExtrasLevel));
            return;
        }

        foreach (var tile in View.categoriesScroll.GetViews())
            tile.popupUI.selection.SetActive(tile.data.ShopCategory == category);

        string title = Localization.Get(config.labelTerm);
        // The first object of the category decides whether there is a row of subcategory tabs. A
        // category with no objects, and Cat0 in any case, takes the plain branch, where the
        // requested subcategory is ignored in favour of Default.
        var first = Map.shopItems.Find(entry => entry.infos.shopCategory == category);
        if (category != ShopCategory.Cat0 && first is { infos.shopSubcategory: not ShopSubcategory.Default })
        {
            subcategoriesPanel.SetButtonsPanel(config.subcategories.Select(tab => Tab(category, tab, subCategory)));
            SetItemsScroll(category, subCategory);
            // Must follow SetItemsScroll, because the last argument tells from the filled list
            // whether the tab is empty.
            Controller.Initialize(
                new DecorationsShopScreenData(title, CloseShopUI, View.itemsScroll.GetViewSize() == 0)
            );
        }
        else
        {
            SetItemsScroll(category, ShopSubcategory.Default);
            Controller.Initialize(new ItemsShopScreenData(title, CloseShopUI));
        }
    }

    TogglableButtonData Tab(ShopCategory category, SubcategoryShopOrderConfig tab, ShopSubcategory chosen) =>
        new()
        {
            buttonLabel = Localization.Get(tab.labelTerm),
            isOn = chosen == tab.subcategory && chosen != ShopSubcategory.Default,
            forceValueChangeToggle = true,
            shopSubcatogry = tab.subcategory,
            onToggle = isOn =>
            {
                // A tab being switched off does nothing; the one switched on loads the list.
                if (isOn)
                    OnSubcategoryClick(category, tab.subcategory);
            },
        };

    public void OnSubcategoryClick(ShopCategory category, ShopSubcategory subCategory)
    {
        SetItemsScroll(category, subCategory);
        // Read after the list is refilled, otherwise the label would reflect the previous tab.
        View.nothingStoredLabel.SetActive(View.itemsScroll.GetViewSize() == 0);
    }

    public override void Exit() => CloseShopUI();

    public void CloseShopUI()
    {
        // Calls the base method on purpose: the override of Exit comes back here, so calling Exit
        // would recurse without end.
        base.Exit();
        // Closing the shop counts as having seen everything new, including objects in tabs that
        // were not opened.
        RemoveBadges(_ => true);
    }

    public void BuildItem(Rotations rot)
    {
        // A second press in the same opening is ignored, so one visit cannot place two objects.
        if (isBuliding)
            return;
        isBuliding = true;
        CloseShopUI();
        // The shop is already closed at this point, so a refused object leaves the player on the
        // map with nothing to place.
        if (!ShopRules.CanBuildAnother(rot.infos))
            return;

        Map.GenerateSimpleRotatableItem(rot, Rotation.North, Vector2i.empty);
        // NewlyUnlockedManager listens to this and drops its cached list, so the next opening
        // works out the strip again.
        NotificationCenter.Instance.BuildingToMapAdded.Raise(new(rot));
    }

    void SetMostPopularPanel()
    {
        var strip = View.mostPopularScroll;
        strip.SetScrollPanelActive(TutorialValues_QRN.IsMostPopularSectionEnabled());
        // When the section is off, the strip is hidden and its tiles are not rebuilt.
        if (!TutorialValues_QRN.IsMostPopularSectionEnabled())
            return;

        strip.SetViews(
            NewlyUnlockedManager
                .Instance.GetNewlyUnlockedData()
                .Select(
                    (entry, index) =>
                    {
                        // The template is looked up once per entry and then kept in it until the
                        // manager drops the list. The tile's position is read inside the click
                        // action, since the tile does not exist yet while its data is being built.
                        var rot = entry.Rot ??= Map.GetTemplateInfo(entry.Tag)!;
                        return new MostPopularShopItemData(
                            entry.Tag,
                            InfoOf(rot).ShopImage,
                            IsWithBadge(entry.Tag),
                            () => SpawnSingleItemCard(rot, strip.GetView(index).Owner.Position)
                        );
                    }
                )
        );
    }

    /// <summary>Shows one object's card over its tile in the most-popular strip.</summary>
    public void SpawnSingleItemCard(Rotations rot, Vector3 position)
    {
        if (SingleCard(rot) is { } card)
        {
            // The combined action closes the popup first and then runs the purchase. A card
            // without an action stays without one; adding the close call to null would make it
            // look clickable.
            var buy = card.onClickAction;
            UIManager
                .Get<MostPopularOfferPopupUI>(UiPanel.MostPopularOfferPopup)
                .SetMostPopularOfferPopup(
                    card with
                    {
                        onClickAction = buy == null ? null : CloseMostPopular + buy,
                    },
                    position,
                    CloseMostPopular
                );
        }
        // Raised even when no popup opened because the object has no card.
        NotificationCenter.Instance.NewlyUnlockedCardOpened.Raise(new(rot));
    }

    public void CloseMostPopular() => UIManager.Close(UiPanel.MostPopularOfferPopup);

    public void SetScrollPos(string objectTag)
    {
        // Does nothing when the open tab does not list the object.
        if (GetBuildingSceneObject(objectTag) is { } card)
            View.itemsScroll.Scroll?.CenterOn(card);
    }

    /// <summary>For the tutorial: the category's tile. All other tiles stop answering.</summary>
    public SceneObject? GetCategorySceneObject(ShopCategory category)
    {
        var tiles = View.categoriesScroll.GetViews();
        foreach (var tile in tiles.Where(tile => tile.data.ShopCategory != category))
            tile.popupUI.panelButton.ResetOnClickAction();
        return tiles.LastOrDefault(tile => tile.data.ShopCategory == category)?.Owner;
    }

    public SceneObject? GetSubCategorySceneObject(ShopSubcategory subCategory) =>
        subcategoriesPanel.GetButtons().FirstOrDefault(tab => tab.data.shopSubcatogry == subCategory)?.Owner;

    /// <summary>
    /// Searches the cards of the open tab alone, so an object from another tab gives null until
    /// that tab is opened.
    /// </summary>
    public SceneObject? GetBuildingSceneObject(string buildingTag) =>
        View.itemsScroll.GetViews().FirstOrDefault(card => card.data.buildingTag == buildingTag)?.Owner;

    /// <summary>
    /// The strip holds a handful of objects, so null is a normal answer even for an unlocked one.
    /// </summary>
    public SceneObject? GetBuildingSceneObjectFromNewlyUnlockedSection(string buildingTag) =>
        View.mostPopularScroll.GetViews().FirstOrDefault(tile => tile.data.BuildingTag == buildingTag)?.Owner;
}
