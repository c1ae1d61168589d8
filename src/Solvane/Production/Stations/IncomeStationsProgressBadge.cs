namespace Solvane;

/// <summary>The bar over a station that fills as its next coins come near.</summary>
public sealed class IncomeStationsProgressBadge : Component
{
    const float LeastShown = 0.0125f;

    public Image fillBar = null!;
    public SceneObject bgBar = null!;

    public float FillRate { get; private set; }

    protected override void OnEnabled() => Show(false);

    public void SetFillBarFillRate(float rate)
    {
        FillRate = rate;
        bool shown = rate > LeastShown;
        Show(shown);
        if (shown)
            fillBar.FillAmount = Math.Clamp(rate, 0, 1);
    }

    void Show(bool on)
    {
        if (bgBar.ActiveSelf != on)
            bgBar.SetActive(on);
    }

    public void Activate() => ActivateBadge(true);

    public void Deactivate() => ActivateBadge(false);

    /// <summary>Hides the whole bar, as while the station's hover is open.</summary>
    public void ActivateBadge(bool on) => Owner.Children.FirstOrDefault()?.SetActive(on);
}
