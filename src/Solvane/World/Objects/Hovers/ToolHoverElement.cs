namespace Solvane;

/// <summary>A hover element that shows one tool, and how many the player holds.</summary>
public abstract class ToolHoverElement : BaseHoverElement
{
    public Image toolImage = null!;
    public SceneObject amountIndicator = null!;
    public Label amountText = null!;

    /// <summary>Null for a tool that never runs out.</summary>
    protected virtual int? Amount => null;

    public void ShowImage()
    {
        if (IsDestroyed)
            return;
        toolImage.SetActive(true);
        amountIndicator.SetActive(Amount != null);
        amountText.Text = Amount is { } amount ? Localization.Number(amount) : "";
    }

    /// <summary>Takes the tool off the element and into the player's hand.</summary>
    protected T PickUp<T>()
        where T : DraggableMiniature, new()
    {
        UpdateBadgeVisibility();
        toolImage.SetActive(false);
        amountIndicator.SetActive(false);
        return DraggableMiniature.Spawn<T>(toolImage.Sprite);
    }
}
