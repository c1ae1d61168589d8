/*
 * Draws the frame around the shop's lists: title, close button, tabs and the empty-storage
 * message. The type of the data record selects the look, and ShopScreenViewStrategy tests for that
 * type instead of having one strategy per look. The category and item lists are not filled here.
 */
namespace Solvane;

public interface IShopScreenData
{
    string ScreenTitle { get; }
    Action OnButtonExit { get; }
}

/// <summary>The shop before a category is chosen.</summary>
public sealed record CategoriesShopScreenData(string ScreenTitle, Action OnButtonExit) : IShopScreenData;

/// <summary>A category with tabs.</summary>
public sealed record DecorationsShopScreenData(string ScreenTitle, Action OnButtonExit, bool showNothingStoredLabel)
    : IShopScreenData;

/// <summary>A category without tabs.</summary>
public sealed record ItemsShopScreenData(string ScreenTitle, Action OnButtonExit) : IShopScreenData;

public sealed class ShopScreenUI : Component
{
    public Label title = null!;
    public ButtonUI closeButton = null!;
    public ShopCategoriesScrollPanelManager categoriesScroll = null!;
    public TogglableButtonsHorizontalPanelUI subcategoriesPanel = null!;
    public ShopItemsScrollPanelManager itemsScroll = null!;
    public ShopMostPopularScrollPanelManager mostPopularScroll = null!;
    public SceneObject nothingStoredLabel = null!;
    public CurrencyPanelUI softCurrencyPanel = null!,
        hardCurrencyPanel = null!;
}

public sealed class ShopScreenController : ViewController<IShopScreenData, ShopScreenUI, ShopScreenViewStrategy>;

/// <summary>Every look hides the most-popular strip; its tiles stay, for the tutorial to find.</summary>
public sealed class ShopScreenViewStrategy : ViewStrategy<IShopScreenData, ShopScreenUI>
{
    public override void SetView(IShopScreenData data, ShopScreenUI view)
    {
        view.title.Text = data.ScreenTitle;
        view.closeButton.SetButton(data.OnButtonExit);
        view.mostPopularScroll.SetScrollPanelActive(false);
        // True only for a tabbed category whose flag is set; the other two records fail the type
        // test and hide the message.
        view.nothingStoredLabel.SetActive(data is DecorationsShopScreenData { showNothingStoredLabel: true });
        view.subcategoriesPanel.SetButtonsPanelActive(data is DecorationsShopScreenData);
        // A category without tabs also drops the old buttons, whereas the screen before a choice
        // merely hides them.
        if (data is ItemsShopScreenData)
            view.subcategoriesPanel.ClearButtons();
    }
}
