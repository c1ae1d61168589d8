namespace Solvane;

// TODO(rewards): the daily reward calendar, its days and its save
public class CalendarController : SceneSingleton<CalendarController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
