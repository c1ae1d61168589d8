namespace Solvane;

/// <summary>Treatment rooms; huts and income stations; production; decorations.</summary>
public enum ShopCategory
{
    Cat0,
    Cat1,
    Cat2,
    Cat3,
}

/// <summary>Among the decorations, <see cref="Sub3"/> is the tab of stored objects.</summary>
public enum ShopSubcategory
{
    Sub0,
    Sub1,
    Sub2,
    Sub3,
    Sub4,
    Default,
}

/// <summary>The build shop's tiles and tabs, in order. The shop opens on the first.</summary>
public sealed class ShopOrderConfig
{
    public CategoryShopOrderConfig[] categories = [];
}

public sealed class CategoryShopOrderConfig
{
    public ShopCategory category;
    public string labelTerm = "-";

    /// <summary>The tag of the object pictured on the tile.</summary>
    public string icon = "";
    public SubcategoryShopOrderConfig[] subcategories = [new()];

    public Sprite iconSprite => ArtLibrary.Picture(icon);
}

public sealed class SubcategoryShopOrderConfig
{
    public ShopSubcategory subcategory = ShopSubcategory.Default;
    public string labelTerm = "-";
}
