namespace Solvane.Art;

public enum Outfit
{
    Clothes,
    Robe,
    PremiumRobe,
    Swimwear,
}

/// <summary>How a person looks. The numbers choose from the lists of the <see cref="Wardrobe"/>, and wrap round.</summary>
public sealed record FigureLook
{
    public bool IsMale { get; init; }
    public int Skin { get; init; }
    public Outfit Outfit { get; init; }
    public int Top { get; init; }
    public int Bottom { get; init; }
    public int Shoes { get; init; }
    public int Hair { get; init; }
    public int Eyebrows { get; init; }
    public int Eyes { get; init; }
    public int EyeColour { get; init; }
    public int EyeShadow { get; init; }
    public int Lips { get; init; }
    public int LipColour { get; init; }
    public int Nose { get; init; }
    public int Ears { get; init; }
    public bool HasStyledHair { get; init; }
    public bool HasEyeShadow { get; init; }
    public bool HasLipstick { get; init; }
    public int? Glasses { get; init; }
    public int? Bag { get; init; }

    /// <summary>Hair and clothes of a named character's own, in place of those from the lists.</summary>
    internal Costume? Costume { get; init; }

    /// <summary>Adds every choice of this look to a picture's recipe; a costume is models, which cannot be written down.</summary>
    internal void AddTo(ref RecipeWriter recipe)
    {
        recipe.Add(IsMale);
        recipe.Add(Skin);
        recipe.Add((int)Outfit);
        recipe.Add(Top);
        recipe.Add(Bottom);
        recipe.Add(Shoes);
        recipe.Add(Hair);
        recipe.Add(Eyebrows);
        recipe.Add(Eyes);
        recipe.Add(EyeColour);
        recipe.Add(EyeShadow);
        recipe.Add(Lips);
        recipe.Add(LipColour);
        recipe.Add(Nose);
        recipe.Add(Ears);
        recipe.Add(HasStyledHair);
        recipe.Add(HasEyeShadow);
        recipe.Add(HasLipstick);
        recipe.Add(Glasses);
        recipe.Add(Bag);
        if (Costume is not null)
            recipe.Unsaid();
    }
}

enum HairStyle
{
    Bun,
    Bob,
    Long,
    Ponytail,
    Curls,
    Pigtails,
    Braid,
    Pixie,
    TwinBuns,
    Crop,
    Quiff,
    Parted,
    Spiky,
    ShortCurls,
    TopKnot,
    Shaved,
}

enum Sleeves
{
    None,
    Short,
    Long,
}

enum Legwear
{
    Skirt,
    LongSkirt,
    Shorts,
    Trousers,
}

sealed record Hairdo(HairStyle Style, uint Colour, bool HasBeard = false, bool HasMoustache = false);

sealed record Shirt(Paint Cloth, Sleeves Sleeves, uint? Collar = null);

sealed record Bottoms(Paint Cloth, Legwear Cut);

sealed record Costume(Hairdo Hairdo, Shirt Shirt, Bottoms Bottoms)
{
    /// <summary>Built round the centre of the head.</summary>
    public Model? OnHead { get; init; }

    /// <summary>Built from the hips upward.</summary>
    public Model? OnBody { get; init; }
}
