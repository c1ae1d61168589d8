/*
 * Contract for a label whose text comes from a key, a localized entry or a whole localized text,
 * with parameters given alongside or set later. An argument typed LabelContent binds to its own
 * overload, although that class is also a LocalizedText.
 */
using Kestrum.Localization;

namespace Kestrum.UI.Internal;

/// <summary>A label that shows a localized text or a raw one, with parameters.</summary>
public interface ILabel
{
    void SetText(string key);

    void SetText(string key, params string[] parameters);

    void SetText(LocalizedEntry entry);

    void SetText(LocalizedText text);

    void SetText(LabelContent content);

    void SetTextDirectly(string text);

    void SetTextDirectly(string text, params string[] parameters);

    void SetTextDirectly(LocalizedEntry entry);

    void SetTextDirectly(LocalizedText text);

    void SetTextDirectly(LabelContent content);

    void SetParameter(int index, string value);

    void SetParameters(params string[] values);

    void SetParameters(IReadOnlyList<string> values);

    void SetParameters(params LocalizedEntry[] values);

    void SetParameters(IReadOnlyList<LocalizedEntry> values);
}
