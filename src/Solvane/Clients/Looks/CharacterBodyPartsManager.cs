/*
 * Builds a figure's look from the client's data and hands it to the renderer. Dressed makes a new
 * look for the asked outfit, and RefreshLook picks robe or clothes by IsInBathrobe. The renderer
 * is only updated there, so after a change to the data RefreshLook must be called for the figure
 * to show it.
 */
namespace Solvane;

/// <summary>Dresses a client's figure from their look, in their own clothes or in the resort's bathrobe.</summary>
public class CharacterBodyPartsManager : Component
{
    public BaseCharacterInfo data = null!;
    public FigureRenderer figure = null!;

    public bool IsInBathrobe { get; private set; }

    public bool IsVisible => figure.Owner.ActiveSelf;

    /// <summary>The guests of the relax huts have a finer robe.</summary>
    public FigureLook InBathrobe => Dressed(Get<BaseRoomClientAI>()?.room != null ? Outfit.PremiumRobe : Outfit.Robe);

    public FigureLook InClothes => Dressed(Outfit.Clothes);

    /// <summary>The bust the screens show: in the bathrobe worn here, and a woman with her eye shadow on.</summary>
    public FigureLook Portrait =>
        InBathrobe with
        {
            HasEyeShadow = data.characterLook.isEyesAfter || data.Sex == Sex.Female,
        };

    public CharacterLook GetCharacterLook() => data.characterLook;

    public void RefreshLook() => figure.Look = IsInBathrobe ? InBathrobe : InClothes;

    public void ChangeToPajama() => SetBathrobeState(true);

    public void ChangeToOriginalLook() => SetBathrobeState(false);

    /// <summary>
    /// The room plays no part, as the whole look is read again. The treatment's changes must
    /// already be in the data when this is called.
    /// </summary>
    public void AfterTreatmentRoomLookChange(TreatmentRoomType room) => RefreshLook();

    public void ChangeVisibleState(bool isVisible)
    {
        // The stars play both when the figure appears and when it vanishes.
        figure.SetActive(isVisible);
        PlayTeleportAnimation();
    }

    public void PlayTeleportAnimation()
    {
        if (IsRunning)
            ClientEffects.TeleportStars(Owner.Position);
    }

    void SetBathrobeState(bool isOn)
    {
        // Compared before the flag is overwritten, so the stars play only on a real change. The
        // look is refreshed either way, so a repeated call still picks up new data.
        if (isOn != IsInBathrobe)
            PlayTeleportAnimation();
        IsInBathrobe = isOn;
        RefreshLook();
    }

    /// <summary>
    /// Glasses and bag need both the client's flag and their own clothes, so a client with glasses
    /// has them as null in either robe. A negative race is raised to skin 0.
    /// </summary>
    FigureLook Dressed(Outfit outfit)
    {
        var look = data.characterLook;
        return new()
        {
            IsMale = data.Sex == Sex.Male,
            Skin = Math.Max(0, (int)data.Race),
            Outfit = outfit,
            Top = look.clothTopSet,
            Bottom = look.clothDownSet,
            Shoes = look.shoesSet,
            Hair = look.hairSet,
            Eyebrows = look.eyebrowsSet,
            Eyes = look.eyesSet,
            EyeColour = look.eyeTypeColor,
            EyeShadow = look.eyeShadowColor,
            Lips = look.lipsSet,
            LipColour = look.lipsColor,
            Nose = look.noseSet,
            Ears = look.earSet,
            HasStyledHair = look.isHairAfter,
            HasEyeShadow = look.isEyesAfter,
            HasLipstick = look.isLipsAfter,
            Glasses = look.isWearingEyeglasses && outfit == Outfit.Clothes ? look.eyeglassesSet : null,
            Bag = look.isWearingBag && outfit == Outfit.Clothes ? look.bagSet : null,
        };
    }
}
