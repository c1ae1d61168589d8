/*
 * Keeps the older accessors working on top of LocalizedText by converting its entries to LabelText
 * when they are read.
 */
using Kestrum.Localization;

namespace Kestrum.UI;

/// <summary>The former name of a localized text, with its former accessors.</summary>
public class LabelContent : LocalizedText
{
    public LabelContent()
        : base(new LabelText()) { }

    /// <summary>
    /// An entry that already is a LabelText is returned itself; any other is copied, so edits to
    /// the copy count only once assigned back.
    /// </summary>
    public LabelText labelText
    {
        get =>
            localizedEntry as LabelText
            ?? new LabelText
            {
                isValueLocalizedStringKey = localizedEntry.isValueLocalizedStringKey,
                localizedStringKey = localizedEntry.localizedStringKey,
                rawString = localizedEntry.rawString,
            };
        set => localizedEntry = value;
    }

    /// <summary>
    /// Each read builds a new list, so adding to it changes nothing until the list is assigned.
    /// </summary>
    public List<LabelText> labelTextParams
    {
        get =>
            [
                .. localizedTextParams.Select(entry =>
                    entry as LabelText
                    ?? new LabelText
                    {
                        isValueLocalizedStringKey = entry.isValueLocalizedStringKey,
                        localizedStringKey = entry.localizedStringKey,
                        rawString = entry.rawString,
                    }
                ),
            ];
        set => localizedTextParams = [.. value];
    }
}
