namespace GameEngine;

/// <summary>
/// Of the colliders that one press meets, the one that takes it: the nearest of the first rank met, a picture's block
/// only before something that gives way, unless its picture is drawn where the press lands, which wins over the ground
/// too; the older wins a tie.
/// </summary>
public struct PickChoice
{
    Nearest solid,
        drawn,
        picture,
        givesWay,
        ground;

    /// <param name="covered">The collider's picture is drawn where the press lands.</param>
    public void Offer(Collider collider, float distance, bool covered = false)
    {
        switch (collider.Rank)
        {
            case PickRank.Solid:
                solid.Offer(collider, distance);
                break;
            case PickRank.Picture when covered:
                drawn.Offer(collider, distance);
                break;
            case PickRank.Picture:
                picture.Offer(collider, distance);
                break;
            case PickRank.GivesWay:
                givesWay.Offer(collider, distance);
                break;
            default:
                ground.Offer(collider, distance);
                break;
        }
    }

    public readonly Collider? Taker =>
        solid.Collider
        ?? drawn.Collider
        ?? (givesWay.Collider is null ? ground.Collider : picture.Collider ?? givesWay.Collider);

    struct Nearest
    {
        public Collider? Collider { get; private set; }
        float distance;

        public void Offer(Collider collider, float at)
        {
            if (Collider is null || at < distance || (at == distance && collider.InstanceId < Collider.InstanceId))
                (Collider, distance) = (collider, at);
        }
    }
}
