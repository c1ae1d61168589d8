namespace Solvane;

/// <summary>One look of a screen: it writes a record into the view, and has no state.</summary>
public abstract class ViewStrategy<TData, TUI>
{
    public abstract void SetView(TData data, TUI view);
}

/// <summary>The controller of a view with several looks.</summary>
public abstract class ViewController<TData, TUI> : IItemViewHolder<TData, TUI>
    where TUI : Component
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public virtual void SetCardData(TData model)
    {
        if (this == null)
            Log.Error("controller is null");
        else if (popupUI == null)
            Log.Error("ui is null");
        else if (StrategyFor(model) is { } strategy)
            strategy.SetView(model, popupUI);
        else
            Log.Error("View strategy not found");
    }

    protected abstract ViewStrategy<TData, TUI>? StrategyFor(TData model);
}

/// <summary>The controller of a view with one look.</summary>
public abstract class ViewController<TData, TUI, TStrategy> : ViewController<TData, TUI>
    where TUI : Component
    where TStrategy : ViewStrategy<TData, TUI>, new()
{
    static readonly TStrategy Strategy = new();

    protected override ViewStrategy<TData, TUI> StrategyFor(TData model) => Strategy;
}
