namespace Solvane;

// TODO(social): fetching and opening the gifts friends have sent
public class GiftsReceiveController
{
    public static GiftsReceiveController Instance { get; } = new();

    public void Initialize(bool visitingMode) { }
}
