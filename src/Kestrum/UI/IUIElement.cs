namespace Kestrum.UI;

public interface IUIElement
{
    bool IsVisible { get; }

    void Show(Action? success, Action? failure);

    void ShowWithoutTransition(Action? success, Action? failure);

    void Hide(Action? success, Action? failure);

    void HideWithoutTransition(Action? success, Action? failure);
}
