namespace Solvane;

public enum ButtonType
{
    icon,
    label,
    iconLabel,
    iconLabelIcon,
    labelIcon,
    iconIcon,
}

public sealed class ButtonUI2Data
{
    public string? buttonText;
    public ButtonType buttonType = ButtonType.label;
    public Sprite? leftIconSprite,
        rightIconSprite;
    public Action? onClick;
    public bool singleUse,
        isGrayscale,
        bouncing,
        blinking;
}

/// <summary>A button with a label between two icons, set up from one record. What the record leaves empty stays as it was.</summary>
public class ButtonUI2 : ButtonBase
{
    public Image leftIcon = null!,
        rightIcon = null!;
    public Label label = null!;

    public void SetButton(ButtonUI2Data data)
    {
        SetOnClickAction(data.onClick, data.singleUse);
        SetLeftIcon(data.leftIconSprite);
        SetRightIcon(data.rightIconSprite);
        SetLabel(data.buttonText);
        SetButtonView(data.buttonType);
        SetGrayscale(data.isGrayscale);
        SetBouncing(data.bouncing);
        SetBlinking(data.blinking);
    }

    public void SetLeftIcon(Sprite? sprite)
    {
        if (sprite != null)
            leftIcon.Show(sprite);
    }

    public void SetRightIcon(Sprite? sprite)
    {
        if (sprite != null)
            rightIcon.Show(sprite);
    }

    public void SetLabel(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            label.Text = text;
    }

    public void SetButtonView(ButtonType? type)
    {
        // An icon with no picture, given by neither the record nor the layout, takes no room beside the label.
        leftIcon.SetActive(
            type is ButtonType.icon or ButtonType.iconLabel or ButtonType.iconLabelIcon or ButtonType.iconIcon
                && leftIcon.Sprite != null
        );
        label.SetActive(
            type is ButtonType.label or ButtonType.iconLabel or ButtonType.iconLabelIcon or ButtonType.labelIcon
        );
        rightIcon.SetActive(
            type is ButtonType.iconLabelIcon or ButtonType.labelIcon or ButtonType.iconIcon && rightIcon.Sprite != null
        );
    }

    public void ClearButton() => SetButtonView(null);
}
