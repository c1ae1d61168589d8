namespace Solvane;

// TODO(rewards): placeholder
public class SolitaireButtonUI : Component
{
    public void UpdateState() { }
}
