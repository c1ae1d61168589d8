namespace Solvane;

// TODO(rewards): placeholder
public class CalendarController : SceneSingleton<CalendarController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
