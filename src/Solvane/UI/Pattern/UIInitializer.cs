namespace Solvane;

/// <summary>A screen's entry point: it gathers what is to be shown into a data record and hands that to the controller.</summary>
public abstract class UIInitializer : Component
{
    public virtual void Open() { }

    /// <summary>Leaves the screen. The back key calls it too, after it has closed the panel.</summary>
    public virtual void Exit() { }

    /// <summary>
    /// The back key on this panel when it is on top: whether the panel went back by itself, as its own back button
    /// does; otherwise the key closes it.
    /// </summary>
    public virtual bool GoesBack() => false;
}

/// <summary>An initializer on a panel's root, beside its controller.</summary>
public abstract class UIInitializer<TController> : UIInitializer
    where TController : Component
{
    public TController Controller => field ??= Owner.Require<TController>();

    public UiPanel Panel => Owner.Require<UIComponent>().panelType;

    public override void Exit() => UIManager.Close(Panel);

    protected void ShowPanel() => UIManager.Show(Panel);
}
