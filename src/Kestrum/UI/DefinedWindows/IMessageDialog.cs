namespace Kestrum.UI.DefinedWindows;

/// <summary>The former name of the message dialog.</summary>
public interface IMessageDialog;
