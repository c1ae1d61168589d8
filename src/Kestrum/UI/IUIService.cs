using Kestrum.UI.PredefinedWindows;

namespace Kestrum.UI;

/// <summary>The framework's window contract; the game's panels do this work, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Kestrum.UI.UIService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    Camera? Camera { get; }
    int Layer { get; }
    bool IsShrankToSafeArea { get; }
    bool IsHistoryInTransition { get; }
    bool IsFocusInTransition { get; }
    DefinedWindows.IDefinedWindows? DefinedWindows { get; }
    IPredefinedWindows? PredefinedWindows { get; }
    IWindowsPools? WindowsPools { get; }

    event Action<IWindow>? WindowHidden;
    event Action<IWindow>? WindowShown;
    event Action<IWindow>? WindowDisabled;
    event Action<IWindow>? WindowEnabled;
    event Action<IWindow>? WindowWillShow;
    event Action<IWindow>? WindowWillHide;
    event Action<IFocusable>? WindowFocused;
    event Action<IFocusable>? WindowUnfocused;

    /// <summary>The history trigger left and the one that takes over.</summary>
    event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionWillStart;

    /// <summary>The history trigger left and the one that took over.</summary>
    event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionEnded;

    /// <summary>The history trigger left and the one that takes over.</summary>
    event Action<IHistoryTrigger?, IHistoryTrigger?>? HistoryTransitionWillStart;

    /// <summary>The history trigger left and the one that took over.</summary>
    event Action<IHistoryTrigger?, IHistoryTrigger?>? HistoryTransitionEnded;

    /// <summary>The tracking identifier of the clicked button.</summary>
    event Action<string>? ButtonClicked;

    void RegisterWindow(IWindow window);

    void UnregisterWindow(IWindow window);

    IWindow? LoadAndRegisterWindow(string resourcesPath, string? overrideKey = null);

    void UnloadAndUnregisterWindow(IWindow window);

    void UnloadAndUnregisterWindow(string key);

    void UnloadRegisteredWindow(IWindow window);

    void UnloadRegisteredWindow(string key);

    object? GetCurrentFocusedWindow();

    IWindow? GetTopHistoryWindow();

    IReadOnlyList<IWindow> GetWindowsHistory();

    void HideCurrentFocusedWindow();

    void DropWindowsFromGroup(string groupKey);

    void PushWindowToHistory(string key);

    void RemoveWindowFromHistory(IWindow window);

    IWindow? GetWindow(string key);

    IWindow? GetWindow(Type windowType);

    /// <summary>The window registered for a contract.</summary>
    T? GetWindow<T>()
        where T : class;

    /// <summary>The window registered for a contract under a key.</summary>
    T? GetWindow<T>(string key)
        where T : class;

    IReadOnlyList<T> GetWindows<T>()
        where T : class;

    void ShowWindow(string key);

    void HideWindow(string key);

    void CleanUpCanvases();

    void LookForNewWindows();
}
