namespace Solvane;

// TODO(shop): the badge that counts down a time offer, and its save
public class TimeOfferBadgeController : SceneSingleton<TimeOfferBadgeController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
