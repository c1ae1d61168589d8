namespace Kestrum.UI.DefinedWindows;

/// <summary>The former place of a message dialog's content; kept so that old references still resolve.</summary>
public sealed class MessageDialogContent;
