/*
 * Draws one card of the level-up row, for an item, a building or a gift alike. Build makes the
 * widgets, stores them in a view through out arguments, and puts that view and its controller on
 * the card's root. The strategy then copies a record into the view. One layout serves both looks,
 * so the strategy switches parts on and off rather than building different cards.
 */
using static Solvane.Widgets;

namespace Solvane;

public enum UnlockedType
{
    Building,
    Item,
    StoryChapter,
    Gift,
}

/// <summary>One entry of a level's list.</summary>
/// <param name="symbol">A room's or a chapter's symbol, or the currency of a gift.</param>
/// <param name="caption">A term; a gift shows its amount instead.</param>
public sealed record UnlockedFeatureData(
    UnlockedType dataType,
    Sprite? picture,
    string? caption,
    ToolTipData? toolTipData,
    Sprite? symbol = null,
    int giftAmount = 0,
    bool doesFeatureBadgeNewAppear = false
);

public sealed class UnlockedFeaturesScrollPanelManager
    : AbstractScrollUIManager<UnlockedFeatureData, UnlockedFeaturePanelUI>;

public sealed class UnlockedFeaturePanelController
    : ViewController<UnlockedFeatureData, UnlockedFeaturePanelUI, UnlockedFeaturePanelViewStrategy>;

public sealed class UnlockedFeaturePanelViewStrategy : ViewStrategy<UnlockedFeatureData, UnlockedFeaturePanelUI>
{
    public override void SetView(UnlockedFeatureData data, UnlockedFeaturePanelUI view)
    {
        // A gift shows its panel with icon and amount; the other types show the caption and the
        // corner symbol. Both sides are set on each call, so a view that held a gift before can
        // take an item next.
        var isGift = data.dataType == UnlockedType.Gift;
        view.picture.Sprite = data.picture;
        view.symbol.Show(isGift ? null : data.symbol);
        view.caption.Term = data.caption;
        view.caption.SetActive(!isGift);
        view.giftPanel.SetActive(isGift);
        view.giftIcon.Show(data.symbol);
        view.giftItemAmount.Text = $"+{Localization.Number(data.giftAmount)}";
        // A gift never wears the badge, even when its record asks for one.
        view.newFeatureBadge.SetActive(data.doesFeatureBadgeNewAppear && !isGift);
        // The tip lasts only while the card is held down: the press shows it and the release hides
        // it.
        view.touch.SetOnPointerDownHandler(() => ToolTipController.Instance.ShowToolTip(data.toolTipData));
        view.touch.SetOnPointerUpHandler(ToolTipController.Instance.HideToolTip);
    }
}

public sealed class UnlockedFeaturePanelUI : Component
{
    public Image picture = null!,
        symbol = null!,
        giftIcon = null!;
    public Label caption = null!,
        giftItemAmount = null!;
    public SceneObject giftPanel = null!,
        newFeatureBadge = null!;
    public TouchHandler touch = null!;
}

static class UnlockedFeatureLayout
{
    /// <summary>Room under the picture for a name of three lines, at the size the row shares.</summary>
    public const float Width = 200,
        Height = 262;

    public static SceneObject Build()
    {
        // Made first, because the out arguments below write straight into its fields.
        var view = new UnlockedFeaturePanelUI();
        return Card(
                Icon(out view.picture, 136),
                Label(out view.caption, TextStyle.Small with { Size = 26 }).Wide().Tall(),
                Amount(out view.giftItemAmount, out view.giftIcon, 44).Tall().As(out view.giftPanel),
                Icon(out view.symbol, 56).At(Anchor.TopLeft, 32, -32),
                Badge(out view.newFeatureBadge, out _, "NEW")
            )
            .Pad(8)
            .Size(Width, Height)
            .As(out view.touch)
            .Having(view, new UnlockedFeaturePanelController())
            .Named("Feature");
    }
}
