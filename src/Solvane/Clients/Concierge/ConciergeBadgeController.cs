namespace Solvane;

/// <summary>Hands a tap on the gift badge to the building.</summary>
public sealed class ConciergeBadgeController : SuperObject
{
    public Concierge concierge = null!;

    public override void OnClick() => concierge.OnClick();

    public override void IsoDestroy() { }
}
