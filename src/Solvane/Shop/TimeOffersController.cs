namespace Solvane;

// TODO(shop): time-limited offers: choosing, showing and saving them
public class TimeOffersController : SceneSingleton<TimeOffersController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }

    public void InvokeOnTimedOffersCountUpdated() { }

    public void SelectCurrentPromoTree() { }

    public void OpenCarousel_TEST() { }
}
