/*
 * Describes and fills the shop's small tiles, one kind for categories and one for popular offers,
 * and the popup that shows a single offer as a full card. For each kind of tile a list manager
 * pairs a data record with a view, and a controller type names the strategy that copies the record
 * into the view. The popup bypasses the lists: it builds its card itself and initialises that
 * card's controller directly.
 */
namespace Solvane;

public sealed record ShopCategoryUnlockedData(
    ShopCategory ShopCategory,
    string CategoryLabel,
    Sprite CategoryIcon,
    Action OnClick
)
{
    public bool IsBadgeActive { get; init; }
    public bool IsLocked { get; init; }
}

public sealed class ShopCategoryPanelUI : Component
{
    public Image categoryIcon = null!;
    public ButtonUI panelButton = null!;
    public SceneObject categoryBadge = null!,
        selection = null!,
        padlock = null!;
}

public sealed class ShopCategoryPanelController
    : ViewController<ShopCategoryUnlockedData, ShopCategoryPanelUI, ShopCategoryPanelUnlockedViewStrategy>;

public sealed class ShopCategoryPanelUnlockedViewStrategy : ViewStrategy<ShopCategoryUnlockedData, ShopCategoryPanelUI>
{
    public override void SetView(ShopCategoryUnlockedData data, ShopCategoryPanelUI view)
    {
        view.Owner.Name = data.ShopCategory.ToString();
        view.categoryIcon.Sprite = data.CategoryIcon;
        view.categoryIcon.Grey = data.IsLocked;
        view.padlock.SetActive(data.IsLocked);
        // A locked tile keeps its click action, so the supplier of the data decides what a click
        // on it does.
        view.panelButton.SetOnClickAction(data.OnClick);
        view.categoryBadge.SetActive(data.IsBadgeActive);
    }
}

public sealed class ShopCategoriesScrollPanelManager
    : AbstractScrollUIManager<ShopCategoryUnlockedData, ShopCategoryPanelUI>;

public sealed record MostPopularShopItemData(
    string BuildingTag,
    Sprite offerSprite,
    bool isBadgeActive,
    Action onClickAction
);

public sealed class MostPopularShopItemPanelUI : Component
{
    public Image offerIcon = null!;
    public ButtonUI panelButton = null!;
    public SceneObject panelBadge = null!;
}

public sealed class MostPopularShopItemPanelController
    : ViewController<MostPopularShopItemData, MostPopularShopItemPanelUI, MostPopularShopItemPanelView>;

public sealed class MostPopularShopItemPanelView : ViewStrategy<MostPopularShopItemData, MostPopularShopItemPanelUI>
{
    public override void SetView(MostPopularShopItemData data, MostPopularShopItemPanelUI view)
    {
        view.panelButton.SetOnClickAction(data.onClickAction);
        view.offerIcon.Sprite = data.offerSprite;
        view.panelBadge.SetActive(data.isBadgeActive);
    }
}

public sealed class ShopMostPopularScrollPanelManager
    : AbstractScrollUIManager<MostPopularShopItemData, MostPopularShopItemPanelUI>;

/// <summary>Shows one card over the shop; a click beside it closes it.</summary>
public sealed class MostPopularOfferPopupUI : Component
{
    public ButtonUI backgroundButton = null!;

    /// <summary>
    /// The card now on show, kept so that the next call can remove it; null until the first call.
    /// </summary>
    ShopItemPanelController? itemPanel;

    public void SetMostPopularOfferPopup(ShopItemData data, Vector3 position, Action onBackgroundClick)
    {
        // Each call spawns a new card, so the previous one has to go first or the two would lie on
        // top of each other.
        itemPanel.OrNull()?.DestroySceneObject();
        UIManager.Show(UiPanel.MostPopularOfferPopup);
        itemPanel = ShopLayout.Card().Spawn(Owner).Require<ShopItemPanelController>();
        itemPanel.Initialize(data);
        itemPanel.Owner.Position = position;
        // The popup does not hide itself on this click; the callback has to do it.
        backgroundButton.SetOnClickAction(onBackgroundClick);
    }
}
