namespace Solvane;

/// <summary>The row of cards. Whenever it is shown again it slides back to its start.</summary>
public sealed class MarketOffersScrollPanelManager : AbstractScrollUIManager<MarketOfferData, MarketOfferPanelUI>
{
    const float Step = 50;

    protected override void OnEnabled() => StartRoutine(ReturnToStart());

    /// <summary>The list's content moves 50 units a frame towards its start until it is there.</summary>
    IEnumerator ReturnToStart()
    {
        yield return null;
        while (Scroll is { Offset.X: > 1 } scroll)
        {
            scroll.StopMovement();
            scroll.Offset = scroll.Offset with { X = scroll.Offset.X - Step };
            yield return null;
        }
    }
}
