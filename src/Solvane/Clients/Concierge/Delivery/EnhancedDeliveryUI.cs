/*
 * Gives the view strategies setters for the delivery popup and scrolls its scenery. The layout
 * fills the fields while it builds the scene, so the setters can be called only after that. A
 * strategy pushes texts, actions and layer speeds once per refresh; from then on OnUpdate moves
 * the bands by itself, using the speed and offset kept in each layer. The tooltip component below
 * is filled separately, from the order's tooltip data.
 */
namespace Solvane;

/// <summary>The delivery popup: a car driving along a road that scrolls by in layers.</summary>
public sealed class EnhancedDeliveryUI : Component
{
    /// <summary>
    /// Names both the animator state defined in the layout and the trigger fired by PlayPackageOut,
    /// so both must use this constant.
    /// </summary>
    public const string _CAR_FINISH_ORDER_TRIGGER = "EnhancementDeliverCarPackageOut";
    /// <summary>
    /// Turns a layer's speed into tile widths per OnUpdate call: a speed of 100 changes the offset
    /// by -0.01. The minus sign makes a positive speed move the tiles to the right.
    /// </summary>
    const float ScrollFactor = -0.0001f;

    /// <summary>One band of the scenery; its images repeat side by side and slide by <see cref="offset"/> of their width.</summary>
    public sealed class ScrollTextureData
    {
        public string name = "";
        public SceneObject[] rawImages = [];
        public float speed;
        /// <summary>
        /// Counted in tile widths and left unwrapped; OnUpdate uses only its fractional part.
        /// </summary>
        public float offset;
        public float tileWidth;
    }

    public Label titleLabel = null!;
    public ButtonUI closeButton = null!,
        infoButton = null!;
    public SceneObject infoButtonParent = null!;
    public Label diamondsLabel = null!,
        vouchersLabel = null!,
        timeLabel = null!;
    public SceneObject timeObject = null!;
    public ButtonUI diamondSpeedUpButton = null!,
        adSpeedUpButton = null!,
        collectOrder = null!;
    public TouchHandler carTouchHandler = null!;
    public SceneObject carTooltip = null!;
    public EnhancedDeliveryOrderCarTooltipUI tooltipView = null!;
    public Image packageImage = null!;
    public Sprite[] packageSprites = [];
    public Animator carAnimator = null!;
    public ScrollTextureData[] backgroundLayers = [];

    public void SetTitle(string text) => titleLabel.Text = text;

    /// <summary>
    /// A null action also hides the button, which is how a strategy removes the way out.
    /// </summary>
    public void SetCloseButton(Action? action)
    {
        closeButton.SetOnClickAction(action);
        closeButton.SetActive(action != null);
    }

    /// <summary>
    /// Hides the button's parent rather than the button, so that nothing around it stays behind.
    /// </summary>
    public void SetInfoButton(Action? action)
    {
        infoButton.SetOnClickAction(action);
        infoButtonParent.SetActive(action != null);
    }

    public void SetCurrencies(string diamonds, string vouchers)
    {
        diamondsLabel.Text = diamonds;
        vouchersLabel.Text = vouchers;
    }

    public void SetDiamondSpeedUp(Action? action, int cost) =>
        Set(diamondSpeedUpButton, action, Localization.Number(cost));

    public void SetAdSpeedUp(Action? action, int percent) => Set(adSpeedUpButton, action, $"{percent}%");

    public void SetCollectButton(Action? action, string text) => Set(collectOrder, action, text);

    /// <summary>
    /// Changes action and label only. Visibility has its own setters, so a null action leaves the
    /// button on screen.
    /// </summary>
    static void Set(ButtonUI button, Action? action, string label)
    {
        button.SetOnClickAction(action);
        button.SetButtonLabel(label);
    }

    public void SetCollectButtonActive(bool active) => collectOrder.SetActive(active);

    public void SetSpeedUpButtonsActive(bool diamonds, bool advert)
    {
        diamondSpeedUpButton.SetActive(diamonds);
        adSpeedUpButton.SetActive(advert);
    }

    public void SetTimeObjectActive(bool active) => timeObject.SetActive(active);

    public void SetCarTooltipActive(bool active) => carTooltip.SetActive(active);

    public void PlayPackageOut() => carAnimator.SetTrigger(_CAR_FINISH_ORDER_TRIGGER);

    public void SetPackage(int tier)
    {
        // Tiers count from 1. One outside the sprite array, such as 0, leaves the current picture
        // in place.
        if (tier >= 1 && tier <= packageSprites.Length)
            packageImage.Sprite = packageSprites[tier - 1];
    }

    public void SetBackgroundSpeeds(float[] speeds)
    {
        // With too few speeds none is applied and the layers keep their old ones; surplus speeds
        // are ignored.
        if (speeds.Length < backgroundLayers.Length)
            return;
        for (var i = 0; i < backgroundLayers.Length; i++)
            backgroundLayers[i].speed = speeds[i];
    }

    protected override void OnUpdate()
    {
        foreach (var layer in backgroundLayers)
        {
            if (layer.rawImages.Length == 0)
                break;
            layer.offset += layer.speed * ScrollFactor;
            // Floor keeps the shift in [0, 1) for negative offsets too: -0.01 gives 0.99, so tile
            // 1 stands at 0.01 of a width, just right of where tile 0 stood at offset 0. As the
            // tiles of a band look alike, the wrap does not show.
            var shift = layer.offset - MathF.Floor(layer.offset);
            foreach (var (index, image) in layer.rawImages.Index())
                image.Rect.AnchoredPosition = new((index - shift) * layer.tileWidth, image.Rect.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// The next showing starts from unshifted bands; the speeds stay until they are set again.
    /// </summary>
    protected override void OnDisabled()
    {
        foreach (var layer in backgroundLayers)
            layer.offset = 0;
    }
}

/// <summary>The tier, name and picture of what the car brings.</summary>
public sealed class EnhancedDeliveryOrderCarTooltipUI : Component
{
    public Label tierLabel = null!,
        nameLabel = null!,
        bonusLabel = null!;
    public Image image = null!;

    public void SetView(EnhancedDeliveryOrderCarTooltipData? data)
    {
        // Without data the tooltip keeps its previous content.
        if (data == null)
            return;
        tierLabel.Text = data.orderTierType;
        nameLabel.Text = data.orderName;
        image.Show(data.orderImage);
        bonusLabel.SetActive(false);
    }
}
