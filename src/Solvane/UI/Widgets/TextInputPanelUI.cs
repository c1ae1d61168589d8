/*
 * Ties a text field to a button, so that what the button does follows from whether the text passes
 * a check. The owner hands over its validator and two actions through SetupTextInputPanel; from
 * then on each change and each end of editing picks one of the actions for the button.
 */
namespace Solvane;

public sealed class TextInputPanelData
{
    public Action? onInvalidTextInputConfirmAction,
        onValidTextInputConfirmAction;

    /// <summary>
    /// Accepts whatever it is given, with an error logged at each check, until the owner sets its
    /// own.
    /// </summary>
    public Predicate<string> textInputValidator = _ =>
    {
        Log.Error("No custom predicator has been setup which is not always bad!");
        return true;
    };
}

/// <summary>A text field whose button, like Enter, runs one of two actions by whether the text is valid.</summary>
public sealed class TextInputPanelUI : Component
{
    public TextInput textInputField = null!;
    public ButtonUI applyButton = null!;
    public bool enableBadWordsFilter = true;
    public string? placeHolderKey;

    /// <summary>
    /// Null until SetupTextInputPanel runs; Validate leaves the button alone until then.
    /// </summary>
    TextInputPanelData? data;

    public void SetupTextInputPanel(TextInputPanelData panelData)
    {
        data = panelData;
        // Starts as invalid without asking the validator; the next change or end of editing
        // decides.
        applyButton.SetOnClickAction(data.onInvalidTextInputConfirmAction);
    }

    public string GetText() => textInputField.Text;

    /// <summary>
    /// Returns the text passed in, not one read back from the field.
    /// </summary>
    public string SetText(string text) => textInputField.Text = text;

    public void SetSelected() => textInputField.Focus();

    protected override void OnCreated()
    {
        textInputField.ValueChanged += OnValueChanged;
        textInputField.EditEnded += Validate;
        // Goes through the button, so Enter runs whichever action the last check left there.
        textInputField.Submitted += _ => applyButton.OnClick();
    }

    protected override void OnEnabled()
    {
        textInputField.Text = "";
        textInputField.Placeholder?.Term = placeHolderKey;
    }

    void OnValueChanged(string text)
    {
        Validate(text);
        if (enableBadWordsFilter && ProfanityFilter.Clean(text) is var cleaned && cleaned != text)
            textInputField.Text = cleaned;
    }

    void Validate(string text)
    {
        if (data != null)
            applyButton.SetOnClickAction(
                data.textInputValidator(text)
                    ? data.onValidTextInputConfirmAction
                    : data.onInvalidTextInputConfirmAction
            );
    }
}
