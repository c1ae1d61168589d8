namespace Solvane;

// TODO(social): placeholder
public class GiftsReceiveController
{
    public static GiftsReceiveController Instance { get; } = new();

    public void Initialize(bool visitingMode) { }
}
