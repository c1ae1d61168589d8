namespace Solvane;

/// <summary>A box's parts, baked from the variants of its model: the box with its lid, the box open, and the lid alone.</summary>
public sealed partial class BoxAssets
{
    const string OpenVariant = "open";
    const string LidVariant = "cap";

    public Sprite? box_t_Image => Closed;
    public Sprite? box_back_Image => ArtLibrary.Icon(Art, OpenVariant);
    public Sprite? open_Image => ArtLibrary.Icon(Art, OpenVariant);
    public Sprite? cap_Image => ArtLibrary.Icon(Art, LidVariant);
    public Sprite? circle_Image => Glyphs.Glow;

    public Sprite? back_Image => null;
    public Sprite? bow_shadow_Image => null;
    public Sprite? bow_t_2_Image => null;
    public Sprite? bow_t_Image => null;
    public Sprite? box_shadow_Image => null;
    public Sprite? knot_l_2_Image => null;
    public Sprite? knot_l_Image => null;
    public Sprite? knot_r_2_Image => null;
    public Sprite? knot_r_Image => null;
    public Sprite? stripe_Image => null;
    public Sprite? tail_l_2_Image => null;
    public Sprite? tail_l_Image => null;
    public Sprite? tail_r_2_Image => null;
    public Sprite? tail_r_Image => null;
}
