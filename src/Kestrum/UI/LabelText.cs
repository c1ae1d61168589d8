namespace Kestrum.UI;

/// <summary>The former name of a localized entry.</summary>
public class LabelText : Localization.LocalizedEntry;
