namespace Kestrum.Localization;

/// <summary>A key into the localization service's strings, or a raw text.</summary>
public class LocalizedEntry
{
    public bool isValueLocalizedStringKey = true;
    public string localizedStringKey = "";
    public string rawString = "";

    public bool isLocaleKey
    {
        get => isValueLocalizedStringKey;
        set => isValueLocalizedStringKey = value;
    }

    public string localeKey
    {
        get => localizedStringKey;
        set => localizedStringKey = value;
    }

    public string Value => GetTranslatedString();

    /// <summary>The service's text for a key; without a service, the key itself. A raw entry is its text.</summary>
    public string GetTranslatedString()
    {
        if (!isValueLocalizedStringKey)
            return rawString;
        return Core.Localization is { } service && service.TryGetString(localizedStringKey, out var text)
            ? text
            : localizedStringKey;
    }
}
