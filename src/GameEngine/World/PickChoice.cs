namespace GameEngine;

/// <summary>
/// Of the colliders that one press meets, the one that takes it: the nearest of the first rank met, a picture's block
/// only before something that gives way; the older wins a tie.
/// </summary>
public struct PickChoice
{
    Nearest solid,
        picture,
        givesWay,
        ground;

    public void Offer(Collider collider, float distance)
    {
        switch (collider.Rank)
        {
            case PickRank.Solid:
                solid.Offer(collider, distance);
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
        solid.Collider ?? (givesWay.Collider is null ? ground.Collider : picture.Collider ?? givesWay.Collider);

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
