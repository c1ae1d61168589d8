namespace Kestrum.UI.DefinedWindows;

/// <summary>The former name of the loading window.</summary>
public interface ILoadingWindow;
