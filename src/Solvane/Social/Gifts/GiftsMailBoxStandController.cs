namespace Solvane;

// TODO(social): the mailbox on the island where friends' gifts arrive
public class GiftsMailBoxStandController : Component
{
    public void Initialize(bool visitingMode) { }
}
