/*
 * Scrolls through many records with a small pool of views. SetData and ClearScroll both go through
 * Rebuild, which sizes the content for the whole list, spawns the pool and binds it; after that
 * OnScrolled moves and rebinds the same views. The scroll view and settings must be assigned
 * before either is called. A subclass can add to the binding in OnRecycleView.
 */
namespace Solvane;

/// <param name="spacingStart">Before the first element.</param>
public sealed record ScrollSettings(
    Func<SceneObject> template,
    float itemWitdth,
    float spacing = 0,
    float spacingStart = 0
)
{
    public float Pitch => itemWitdth + spacing;
}

/// <summary>A long horizontal list that keeps only enough elements to cover its view, and rebinds them as it scrolls.</summary>
public abstract class RecycledViewManager<TData, TUI> : Component
    where TUI : Component
{
    /// <summary>
    /// One view covers the card cut off at the left, the other the rounding down of the width. A
    /// view 1000 wide with a pitch of 300 gets 3 + 2 = 5.
    /// </summary>
    const int AdditionalViews = 2;

    readonly List<IItemViewHolder<TData, TUI>> views = [];

    /// <summary>Its content is a plain rectangle, without a layout.</summary>
    public ScrollView scrollRect = null!;
    public ScrollSettings scrollSettings = null!;

    List<TData> models = [];
    int? firstShown;

    public int Length => models.Count;

    public IReadOnlyList<IItemViewHolder<TData, TUI>> GetViews() => views;

    /// <summary>An empty list changes nothing; see <see cref="ClearScroll"/>.</summary>
    public virtual void SetData(IReadOnlyCollection<TData> records)
    {
        if (records.Count > 0)
            Rebuild([.. records]);
    }

    public void ClearScroll() => Rebuild([]);

    protected virtual void OnRecycleView(IItemViewHolder<TData, TUI> view, TData record) { }

    void Rebuild(List<TData> records)
    {
        // Silent until the pool is complete, so that resizing and repositioning cannot bind
        // half-built views.
        scrollRect.PositionChanged -= OnScrolled;
        views.ForEach(view => view.DestroySceneObject());
        views.Clear();
        (models, firstShown) = (records, null);
        scrollRect.Content.Owner.Width(scrollSettings.Pitch * Length + scrollSettings.spacingStart);
        // The count below reads the view's width, so the layout must be up to date.
        scrollRect.Owner.Rect.LayOut();
        var count = Math.Min(Length, (int)(scrollRect.Owner.Rect.Size.X / scrollSettings.Pitch) + AdditionalViews);
        while (views.Count < count)
            views.Add(
                scrollSettings
                    .template()
                    .Dock(Anchor.Left)
                    .Spawn(scrollRect.Content.Owner)
                    .Require<IItemViewHolder<TData, TUI>>()
            );
        // A list barely longer than the pool starts centred: with 5 views, 6 records do, while 7
        // keep the old position.
        scrollRect.HorizontalPosition = Length < count + AdditionalViews ? .5f : scrollRect.HorizontalPosition;
        scrollRect.PositionChanged += OnScrolled;
        OnScrolled(scrollRect.NormalizedPosition);
    }

    void OnScrolled(Vector2 position)
    {
        // Capped so that the last view never passes the last record: 20 records in 5 views stop at
        // 15, which shows 15 to 19.
        var first = Math.Min((int)(scrollRect.Offset.X / scrollSettings.Pitch), Length - views.Count);
        if (first == firstShown)
            return;
        firstShown = first;
        foreach (var (index, view) in views.Index())
        {
            view.OnViewDestroy();
            view.Owner.Rect.AnchoredPosition = new(
                scrollSettings.Pitch * (first + index) + scrollSettings.spacingStart,
                0
            );
            view.Initialize(models[first + index]);
            OnRecycleView(view, view.data);
        }
    }
}
