/*
 * Shows an amount beside a container icon in a group that fades in and out. Show works once and is
 * then ignored until Hide clears isShown; Hide writes the closing amount and starts a delayed
 * fade-out, kept in hiding so that a later Show or Hide can cancel it.
 */
namespace Solvane;

public enum ContainerType
{
    Default = 1,
}

/// <summary>A counter that fades in while something is being put away, and out a little after.</summary>
public sealed class UniversalContainerCounter : Component
{
    const float FadeSeconds = .35f;
    const float LingerSeconds = 2;

    public Dictionary<ContainerType, Sprite> containerInfos = [];
    public Label barLabel = null!;
    public Image containerIcon = null!;
    public CanvasGroup group = null!;

    Tween? hiding;

    public bool isShown { get; private set; }

    public void Show(int resourceAmount, ContainerType containerType = ContainerType.Default)
    {
        if (isShown)
            return;
        isShown = true;
        SetResourceAmount(resourceAmount);
        SetIcon(containerType);
        // A fade-out still waiting from the last Hide would otherwise make the counter vanish
        // again.
        hiding?.Kill();
        Owner.SetAsLastSibling();
        Tween.Run(this, FadeSeconds, progress => group.Alpha = progress);
    }

    public void Hide(int resourceAmount)
    {
        SetResourceAmount(resourceAmount);
        // Cleared at once, though the group lingers, so that a Show during those two seconds is
        // accepted.
        isShown = false;
        hiding?.Kill();
        hiding = Tween.Run(this, FadeSeconds, progress => group.Alpha = 1 - progress).After(LingerSeconds);
    }

    public void SetResourceAmount(int resourceAmount) => barLabel.Text = Localization.Number(resourceAmount);

    /// <summary>
    /// A type without a sprite keeps the icon already there.
    /// </summary>
    public void SetIcon(ContainerType containerType) =>
        containerIcon.Sprite = containerInfos.GetValueOrDefault(containerType) ?? containerIcon.Sprite;
}
