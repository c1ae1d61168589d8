namespace Solvane;

// TODO(social): the friends' cars.
public partial class CarsManager
{
    public enum CarType
    {
        mini,
        sedan,
        van,
    }

    public void OnLoad() { }
}
