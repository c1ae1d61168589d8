namespace Solvane;

// TODO(social): the friends' cars.
public partial class CarsManager : Component
{
    public enum CarType
    {
        mini,
        sedan,
        van,
    }

    public void OnLoad() { }
}
