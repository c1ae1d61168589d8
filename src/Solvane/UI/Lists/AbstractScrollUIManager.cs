namespace Solvane;

/// <summary>A list with one element for each record. It sits on the row, column or grid that holds the elements.</summary>
public class AbstractScrollUIManager<TData, TUI> : Component, IElementList
    where TUI : Component
{
    protected readonly List<IItemViewHolder<TData, TUI>> views = [];

    public Func<SceneObject> ListElement { get; set; } = null!;

    public SceneObject content => Owner;

    /// <summary>The scroll view around the list, if it has one.</summary>
    public ScrollView? Scroll => Owner.Parent?.Get<ScrollView>();

    public IItemViewHolder<TData, TUI> AddView(TData data) => AddView(data, content);

    /// <summary>Replaces all elements.</summary>
    public void SetViews(IEnumerable<TData> records)
    {
        ClearScroll();
        foreach (var record in records)
            AddView(record);
    }

    public IReadOnlyList<IItemViewHolder<TData, TUI>> GetViews() => views;

    public int GetViewSize() => views.Count;

    public IItemViewHolder<TData, TUI> GetView(int index) => views[index];

    public void ClearScroll()
    {
        views.ForEach(view => view.DestroySceneObject());
        views.Clear();
    }

    public void SetScrollPanelActive(bool active) => (Scroll?.Owner ?? Owner).SetActive(active);

    protected IItemViewHolder<TData, TUI> AddView(TData data, SceneObject parent)
    {
        var view = ListElement().Spawn(parent).Require<IItemViewHolder<TData, TUI>>();
        views.Add(view);
        view.SetModel(data);
        view.OnViewCreate();
        return view;
    }
}

/// <summary>A list that a layout can give the template of its elements.</summary>
public interface IElementList
{
    /// <summary>Builds one element, whose root carries its controller.</summary>
    Func<SceneObject> ListElement { get; set; }
}
