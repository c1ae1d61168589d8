/*
 * Holds a dialog's wording as authored strings and as localized texts. OnValidate carries the
 * first over to the second through FillLabelContent, filling the title and text objects in place
 * and building the button array anew.
 */
using Kestrum.Localization;

namespace Kestrum.UI.PredefinedWindows;

/// <summary>What a message dialog shows: title, text and buttons, each a localized text.</summary>
public sealed class MessageDialogContent
{
    public LocalizedText titleContent = new();
    public LocalizedText textContent = new();
    public LocalizedText[] buttonsContent = [];
    public int buttonToPressWhenHiding;
    public string title = "";
    public string[] titleParams = [];
    public string text = "";
    public string[] textParams = [];
    public string[] buttons = [];
    public string[][] buttonParams = [];

    /// <summary>Builds the localized texts from the authored keys and parameters.</summary>
    public void OnValidate()
    {
        FillLabelContent(titleContent, title, titleParams);
        FillLabelContent(textContent, text, textParams);
        buttonsContent =
        [
            .. buttons.Select(
                (key, index) =>
                {
                    var content = new LocalizedText();
                    // Rows of parameters may be fewer than buttons: with three buttons and one
                    // row, the second and third button get no parameters.
                    FillLabelContent(content, key, index < buttonParams.Length ? buttonParams[index] : []);
                    return content;
                }
            ),
        ];
    }

    /// <summary>
    /// A null or empty key leaves the content untouched, parameters included; null parameters count
    /// as none.
    /// </summary>
    public static void FillLabelContent(LocalizedText content, string? key, IReadOnlyList<string>? parameters)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (string.IsNullOrEmpty(key))
            return;
        content.BeginBatchEdit();
        content.SetLocalizedStringKey(key);
        content.SetRawStringParameters(parameters ?? []);
        content.EndBatchEdit();
    }
}
