namespace Solvane;

// TODO(rewards): the card game's HUD button and its state
public class SolitaireButtonUI : Component
{
    public void UpdateState() { }
}
