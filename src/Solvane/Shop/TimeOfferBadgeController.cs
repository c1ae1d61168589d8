namespace Solvane;

// TODO(shop): placeholder
public class TimeOfferBadgeController : SceneSingleton<TimeOfferBadgeController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
