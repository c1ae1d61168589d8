/*
 * Gives the view strategies one surface over the five box controllers, so they need not know how
 * each one is driven. Most methods pass straight through: a Set method hands a box its graphics
 * and callbacks, an Active method shows or hides it, and a Start method begins its opening. The
 * fields are filled while the layout is built and must be set before these calls. The premium
 * box's suite look is the one piece of logic kept here.
 */
namespace Solvane;

/// <summary>The box-opening screen: one of five boxes, its name, and a tap anywhere to open it.</summary>
public sealed class BoxOpeningScreenUI : BoxScreenParts
{
    public LootboxController lootbox = null!;
    public StoryBoxController storybox = null!;
    public GlobalEventBoxController globalEventBox = null!;
    public ConciergeBoxController conciergebox = null!;
    public PremiumBoxController premiumBox = null!;
    /// <summary>
    /// Colour and front sprite are parallel arrays indexed by suite kind. Both start empty, so
    /// SetPremiumBoxColorType does nothing until they are filled.
    /// </summary>
    public Color[] _premiumBoxTypeColor = [];
    public Image?[] _premiumBoxElementsToColor = [];
    public Image _premiumBoxFrontPart = null!;
    public Sprite[] _premiumBoxFrontPartToSwitch = [];

    public void SetGlowObjectActive(bool active) => glowObject.SetActive(active);

    public void SetLootboxActive(bool active) => lootbox.SetActive(active);

    public void SetStoryBoxActive(bool active) => storybox.SetActive(active);

    public void SetGlobalEventBoxActive(bool active) => globalEventBox.SetActive(active);

    public void SetConciergeBoxActive(bool active) => conciergebox.SetActive(active);

    public void SetPremiumBoxActive(bool active) => premiumBox.SetActive(active);

    public void SetOpeningInfoTextActive(bool active) => openingInfoText.SetActive(active);

    /// <summary>
    /// Hands out the Image itself rather than its sprite, so a caller can change it or use its
    /// place on screen.
    /// </summary>
    public Image GetGiftIcon() => giftIcon;

    public void SetLootbox(LootboxGfxData? graphics, Action? finished) => lootbox.SetLootboxGfx(graphics, finished);

    public void SetStoryBox(Action? finished) => storybox.SetStoryBoxAnim(finished);

    public void SetGlobalEventBox(LootboxGfxData? graphics, Action? finished) =>
        globalEventBox.SetGlobalEventBox(graphics, finished);

    /// <summary>
    /// The premium controller uses story-box method names, but this is its own two-callback form:
    /// finished for the end of the opening, appeared for the pop-in.
    /// </summary>
    public void SetPremiumBox(Action? finished, Action? appeared) => premiumBox.SetStoryBoxAnim(finished, appeared);

    public void SetConciergeBox(LootboxGfxData? graphics, Action? finished, Action? appeared) =>
        conciergebox.SetConciergeBoxAnim(graphics, finished, appeared);

    /// <summary>
    /// The layout gives the premium box three star slots for these icons.
    /// </summary>
    public void SetTreatmentStars(Sprite?[] icons) => premiumBox.SetStarTreatmentIcons(icons);

    public void StartLootBoxAnimation() => lootbox.StartLootBoxAnimation();

    public void StartStoryBoxAnimation() => storybox.StartStoryboxAnimation();

    public void StartGlobalEventBoxAnimation() => globalEventBox.StartGlobalEventBoxAnimation();

    public void StartPremiumBoxAnimation() => premiumBox.StartStoryboxAnimation();

    public void StartConciergeBoxAnimation() => conciergebox.StartConciergeBoxAnimation();

    /// <summary>Tints the premium box in the colours of the suite's kind; an unknown kind changes nothing.</summary>
    public void SetPremiumBoxColorType(int index)
    {
        // Checks against the shorter array so that both lookups below are valid: with three
        // colours and three sprites, 0 to 2 pass, while -1 and 3 return with the box unchanged.
        if (index < 0 || index >= Math.Min(_premiumBoxTypeColor.Length, _premiumBoxFrontPartToSwitch.Length))
            return;
        // Null entries in the array are skipped.
        foreach (var image in _premiumBoxElementsToColor)
            image?.Color = _premiumBoxTypeColor[index];
        // The front changes its whole sprite instead of being tinted, so it must not be listed
        // among the elements to colour.
        _premiumBoxFrontPart.Sprite = _premiumBoxFrontPartToSwitch[index];
    }
}
