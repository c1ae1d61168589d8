/*
 * Carries one box's texts, pictures and callbacks from the screen's initializer to its views.
 * BoxOpeningScreenData starts with defaults that the initializer overrides for each kind of box,
 * while LootboxGfxData takes the pictures out of a BoxAssets.
 */
namespace Solvane;

/// <summary>What the box-opening screen shows of one box.</summary>
public sealed class BoxOpeningScreenData
{
    /// <summary>
    /// Holds text already passed through Localization.Get for premium and concierge boxes, whereas
    /// openingInfoKey starts as a bare term.
    /// </summary>
    public string boxNameKey = "";
    public string openingInfoKey = BaseBoxModel.TapToOpenTerm;
    public BoxOpeningScreenViewStrategy viewStrategy = new ChestBoxOpeningScreenViewStrategy(null);
    /// <summary>
    /// Stays null for story chests, premium boxes and boxes without assets, so views must allow for
    /// that.
    /// </summary>
    public LootboxGfxData? lootboxGfxData;
    public Action? onScreenButtonClicked,
        onBoxAppearedAction,
        onOpenBoxAnimationFinished;
    public bool isPremiumBox;
    public Sprite?[] treatmentIcons = [];
    public string giftNameKey = "";
    public int giftAmount;
    public Sprite? giftIconSprite,
        giftSmallIconSprite;
}

/// <summary>The pictures of a box's parts; the parts that a box's model lacks stay empty.</summary>
public sealed class LootboxGfxData(BoxAssets assets)
{
    /// <summary>
    /// The references are copied once, on construction; replacing a picture in the assets later
    /// does not reach this object.
    /// </summary>
    public readonly Sprite? back_Sprite = assets.back_Image,
        bow_shadow_Sprite = assets.bow_shadow_Image,
        bow_t_2_Sprite = assets.bow_t_2_Image,
        bow_t_Sprite = assets.bow_t_Image,
        box_back_Sprite = assets.box_back_Image,
        box_shadow_Sprite = assets.box_shadow_Image,
        box_t_Sprite = assets.box_t_Image,
        cap_Sprite = assets.cap_Image,
        circle_Sprite = assets.circle_Image,
        knot_l_2_Sprite = assets.knot_l_2_Image,
        knot_l_Sprite = assets.knot_l_Image,
        knot_r_2_Sprite = assets.knot_r_2_Image,
        knot_r_Sprite = assets.knot_r_Image,
        open_Sprite = assets.open_Image,
        stripe_Sprite = assets.stripe_Image,
        tail_l_2_Sprite = assets.tail_l_2_Image,
        tail_l_Sprite = assets.tail_l_Image,
        tail_r_2_Sprite = assets.tail_r_2_Image,
        tail_r_Sprite = assets.tail_r_Image;
}
