namespace Solvane;

/// <summary>The box-opening screen: one of five boxes, its name, and a tap anywhere to open it.</summary>
public sealed class BoxOpeningScreenUI : Component
{
    public SceneObject glowObject = null!,
        amountWrapper = null!;
    public ButtonUI screenButton = null!;
    public Label boxName = null!,
        giftName = null!,
        openingInfoText = null!,
        amountText = null!;
    public LootboxController lootbox = null!;
    public StoryBoxController storybox = null!;
    public GlobalEventBoxController globalEventBox = null!;
    public ConciergeBoxController conciergebox = null!;
    public PremiumBoxController premiumBox = null!;
    public Image giftIcon = null!,
        giftSmallIcon = null!;
    public Color[] _premiumBoxTypeColor = [];
    public Image?[] _premiumBoxElementsToColor = [];
    public Image _premiumBoxFrontPart = null!;
    public Sprite[] _premiumBoxFrontPartToSwitch = [];

    public void SetGlowObjectActive(bool active) => glowObject.SetActive(active);

    public void SetAmountWrapperActive(bool active) => amountWrapper.SetActive(active);

    public void SetAmountTextActive(bool active) => amountText.SetActive(active);

    public void SetGiftIconActive(bool active) => giftIcon.SetActive(active);

    public void SetGiftSmallIconActive(bool active) => giftSmallIcon.SetActive(active);

    public void SetLootboxActive(bool active) => lootbox.SetActive(active);

    public void SetStoryBoxActive(bool active) => storybox.SetActive(active);

    public void SetGlobalEventBoxActive(bool active) => globalEventBox.SetActive(active);

    public void SetConciergeBoxActive(bool active) => conciergebox.SetActive(active);

    public void SetPremiumBoxActive(bool active) => premiumBox.SetActive(active);

    public void SetOpeningInfoTextActive(bool active) => openingInfoText.SetActive(active);

    /// <summary>The whole screen answers taps, as often as the player taps.</summary>
    public void SetScreenButton(Action? action) => screenButton.SetOnClickAction(action);

    public void SetBoxName(string text) => boxName.Text = text;

    public void SetGiftNameText(string text) => giftName.Text = text;

    public void SetOpeningInfoText(string term) => openingInfoText.Term = term;

    public void SetAmount(int amount, Sprite? smallIcon)
    {
        amountText.Text = $"x{Localization.Number(amount)}";
        SetAmountTextActive(true);
        giftSmallIcon.Sprite = smallIcon;
        SetGiftSmallIconActive(smallIcon != null);
    }

    public void SetGiftIcon(Sprite? sprite) => giftIcon.Sprite = sprite;

    public Image GetGiftIcon() => giftIcon;

    public void SetLootbox(LootboxGfxData? graphics, Action? finished) => lootbox.SetLootboxGfx(graphics, finished);

    public void SetStoryBox(Action? finished) => storybox.SetStoryBoxAnim(finished);

    public void SetGlobalEventBox(LootboxGfxData? graphics, Action? finished) =>
        globalEventBox.SetGlobalEventBox(graphics, finished);

    public void SetPremiumBox(Action? finished, Action? appeared) => premiumBox.SetStoryBoxAnim(finished, appeared);

    public void SetConciergeBox(LootboxGfxData? graphics, Action? finished, Action? appeared) =>
        conciergebox.SetConciergeBoxAnim(graphics, finished, appeared);

    public void SetTreatmentStars(Sprite?[] icons) => premiumBox.SetStarTreatmentIcons(icons);

    public void StartLootBoxAnimation() => lootbox.StartLootBoxAnimation();

    public void StartStoryBoxAnimation() => storybox.StartStoryboxAnimation();

    public void StartGlobalEventBoxAnimation() => globalEventBox.StartGlobalEventBoxAnimation();

    public void StartPremiumBoxAnimation() => premiumBox.StartStoryboxAnimation();

    public void StartConciergeBoxAnimation() => conciergebox.StartConciergeBoxAnimation();

    /// <summary>Tints the premium box in the colours of the suite's kind; an unknown kind changes nothing.</summary>
    public void SetPremiumBoxColorType(int index)
    {
        if (index < 0 || index >= Math.Min(_premiumBoxTypeColor.Length, _premiumBoxFrontPartToSwitch.Length))
            return;
        foreach (var image in _premiumBoxElementsToColor)
            image?.Color = _premiumBoxTypeColor[index];
        _premiumBoxFrontPart.Sprite = _premiumBoxFrontPartToSwitch[index];
    }
}
