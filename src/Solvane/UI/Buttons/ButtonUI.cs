/*
 * Connects a CustomButton's click to one replaceable action and dresses the button. ButtonBase
 * subscribes once when created, so later SetOnClickAction calls only swap the stored action.
 * ButtonUI adds the optional parts, which SetButton fills in one call, and overrides OnClick so
 * that a click without an action does nothing and one with an action also hides the tooltip.
 */
namespace Solvane;

/// <summary>What the two kinds of button share: one action, and the idle animations.</summary>
public abstract class ButtonBase : Component
{
    Action? onClickAction;
    bool isSingleUse;

    /// <summary>
    /// Looked up on first use and kept; the object must carry a CustomButton.
    /// </summary>
    public CustomButton button => field ??= Owner.Require<CustomButton>();

    public bool IsOnClickActionSet => onClickAction != null;

    public void SetOnClickAction(Action? action, bool singleUse = false) =>
        (onClickAction, isSingleUse) = (action, singleUse);

    public void ResetOnClickAction() => onClickAction = null;

    public void SetButtonActive(bool active) => SetActive(active);

    public void SetButtonInteractable(bool interactable) => button.SetInteractable(interactable);

    public void SetGrayscale(bool grey) => Owner.SetGrey(grey);

    public void SetBouncing(bool bouncing) => button.SetBouncing(bouncing);

    public void SetBlinking(bool blinking) => button.SetBlinking(blinking);

    public virtual void OnClick()
    {
        var action = onClickAction;
        // Cleared before the call, so that a new action which the running one sets for the next
        // click is kept.
        if (isSingleUse)
            onClickAction = null;
        action?.Invoke();
    }

    protected override void OnCreated() => button.onClick += _ => OnClick();
}

/// <summary>A button with any of a label, a currency, an icon and a badge. An empty label or icon leaves the layout's own.</summary>
public class ButtonUI : ButtonBase
{
    public Label? buttonLabel;
    public Image? currencyIcon,
        buttonIcon;
    public SceneObject? buttonBadge;
    public string? defaultTerm;
    public Sprite? defaultIcon,
        defaultCurrency;

    public void SetButton(
        Action? action,
        string? label = null,
        Sprite? currency = null,
        Sprite? icon = null,
        bool active = true,
        bool singleUse = false
    )
    {
        SetOnClickAction(action, singleUse);
        SetButtonLabel(label);
        SetCurrency(currency);
        SetButtonIcon(icon);
        SetButtonActive(active);
    }

    public void SetButtonLabel(string? text)
    {
        if (buttonLabel == null)
            return;
        if (string.IsNullOrEmpty(text))
            buttonLabel.Term = defaultTerm;
        else
            buttonLabel.Text = text;
        // Hidden only when there is neither text nor a default term: null text with a default term
        // shows the term, and text without one shows the text.
        buttonLabel.SetActive(!string.IsNullOrEmpty(text) || defaultTerm != null);
    }

    public void SetCurrency(Sprite? sprite) => currencyIcon?.Show(sprite ?? defaultCurrency);

    public void SetButtonIcon(Sprite? sprite) => buttonIcon?.Show(sprite ?? defaultIcon);

    public void SetButtonBadgeActive(bool active) => buttonBadge?.SetActive(active);

    /// <summary>Repaints the face and the lettering's outline, e.g. blue when the price turns out to be in diamonds.</summary>
    public void SetStyle(ButtonStyle style)
    {
        Owner.Require<Image>().Skin = style.Face;
        if (buttonLabel != null)
            buttonLabel.Format = buttonLabel.Format with { Outline = style.Lettering.Outline };
    }

    public override void OnClick()
    {
        // Checked before the base call, since that may clear a single-use action; testing
        // afterwards would skip the tooltip.
        if (!IsOnClickActionSet)
            return;
        base.OnClick();
        ToolTipController.Instance?.HideToolTip();
    }
}
