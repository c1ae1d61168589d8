/*
 * Holds the popup's widgets and the setters through which the view strategy fills them. The layout
 * assigns the widgets and the three colours while it builds the panel; the null! fields have no
 * value before that, so no setter may be called earlier.
 */
using static Solvane.UpgradeUnitData;

namespace Solvane;

public sealed class BeautyUniversitySuccessUpgradedPopupUI : Component
{
    public SceneObject upgradeUnitParent = null!;
    public Label upgradeTitleText = null!,
        upgradeDescriptionText = null!,
        prevModificatorValueText = null!,
        newModificatorValueText = null!;
    public ButtonUI confirmButton = null!;
    public Func<SceneObject>? upgradeUnitTemplate;
    public Color standardColor,
        rareColor,
        epicColor;
    public Image leftSkillIcon = null!,
        rightSkillIcon = null!;
    public SceneObject? upgradeUnitInstance;

    public void SetTitle(string text) => upgradeTitleText.Text = text;

    public void SetDescription(string text) => upgradeDescriptionText.Text = text;

    public void SetConfirmAction(Action? action) => confirmButton.SetOnClickAction(action);

    public void SetValues(int previous, int next)
    {
        prevModificatorValueText.Text = $"{previous}%";
        newModificatorValueText.Text = $"{next}%";
    }

    /// <summary>A standard skill's title takes the rare colour and the other way round, as the frames do.</summary>
    public void SetTitleColor(RarityFrame rarity)
    {
        // A rarity outside these three gives null, and the title then keeps the colour it had.
        Color? color = rarity switch
        {
            RarityFrame.Standard => rareColor,
            RarityFrame.Rare => standardColor,
            RarityFrame.Epic => epicColor,
            _ => null,
        };
        // Copies the format with a new colour, so size and other settings of the text stay.
        if (color is { } chosen)
            upgradeTitleText.Format = upgradeTitleText.Format with { Color = chosen };
    }

    public void SetSkillIcons(Sprite? icon)
    {
        // Both sides get the same picture; only the values differ.
        leftSkillIcon.Sprite = icon;
        rightSkillIcon.Sprite = icon;
    }
}
