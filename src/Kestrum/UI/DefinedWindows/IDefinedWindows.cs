namespace Kestrum.UI.DefinedWindows;

/// <summary>The former name of the predefined windows.</summary>
public interface IDefinedWindows;
