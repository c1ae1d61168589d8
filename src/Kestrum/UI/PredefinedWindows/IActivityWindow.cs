namespace Kestrum.UI.PredefinedWindows;

/// <summary>The window shown while the activity is entered.</summary>
public interface IActivityWindow : IUIElement;
