namespace Solvane;

/// <summary>
/// Puts a piece elsewhere and turns it while the canvas is taller than wide: the point of a speech bubble whose
/// speaker a tall window stacks above it rather than beside it: see <c>TurnedWhenTall</c>.
/// </summary>
public sealed class TallTurn(Vector2 anchor, Vector2 place, float degrees) : Component
{
    (Vector2 Anchor, Vector2 Place, Vector3 Turn)? wide;
    bool isTall;

    protected override void OnLateUpdate()
    {
        if (ScreenCanvas.Size.Y > ScreenCanvas.Size.X == isTall)
            return;
        var rect = Owner.Rect;
        wide ??= (rect.AnchorMin, rect.AnchoredPosition, Owner.LocalEuler);
        isTall = !isTall;
        var (chosenAnchor, chosenPlace, turn) = isTall ? (anchor, place, new Vector3(0, 0, degrees)) : wide.Value;
        rect.SetAnchors(chosenAnchor, chosenAnchor);
        rect.AnchoredPosition = chosenPlace;
        Owner.LocalEuler = turn;
    }
}
