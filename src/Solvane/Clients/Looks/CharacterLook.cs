namespace Solvane;

public enum Sex
{
    Female,
    Male,
}

public enum Race
{
    Default = -1,
    White,
    Black,
    Asian,
    Hindu,
}

/// <summary>Which of the wardrobe's choices a character wears. The "after" flags pick the pampered variants.</summary>
public record struct CharacterLook
{
    public bool isHairAfter,
        isEyesAfter,
        isLipsAfter,
        isWearingEyeglasses,
        isWearingBag;
    public int bodySet,
        clothTopSet,
        clothDownSet,
        shoesSet;
    public int hairSet,
        eyebrowsSet,
        eyesSet,
        eyeTypeColor,
        eyeShadowColor,
        lipsSet,
        lipsColor,
        noseSet,
        earSet;
    public int bagSet,
        eyeglassesSet;
}
