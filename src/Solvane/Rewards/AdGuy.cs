namespace Solvane;

// TODO(rewards): the advertising guy who walks the island with an offer
public class AdGuy : Component
{
    public void Initialize() { }

    public void IsoDestroy() { }
}
