namespace Solvane;

/// <summary>The controller of a screen or a list element: it keeps the data record and has it shown on the view beside it.</summary>
public abstract class IItemViewHolder<TData, TUI> : Component
    where TUI : Component
{
    public TData data = default!;

    /// <summary>Null once the object is destroyed.</summary>
    public TUI popupUI => this == null ? null! : field ??= Get<TUI>()!;

    public TUI GetPopupUI() => popupUI;

    public TUI GetPopup() => popupUI;

    public virtual void Initialize(TData model)
    {
        data = model;
        OnViewCreate();
    }

    /// <summary>Stores a record without showing it.</summary>
    public void SetModel(TData model) => data = model;

    public abstract void OnViewCreate();

    public abstract void OnViewDestroy();

    public virtual void DestroySceneObject()
    {
        SetActive(false);
        Owner.Destroy();
    }
}
