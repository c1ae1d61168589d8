namespace Solvane;

// TODO(telemetry): placeholder
public class LocalNotificationController : SceneSingleton<LocalNotificationController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
