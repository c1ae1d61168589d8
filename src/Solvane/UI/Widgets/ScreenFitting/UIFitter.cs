namespace Solvane;

/// <summary>Keeps rectangles inside a margin, while their full-screen children still reach the edges.</summary>
public sealed class UIFitter : Component
{
    public List<RectNode> objectsToFit = [],
        fullscreenObject = [];
    public Padding defaultMargin;

    public void FitUI()
    {
        Vector2 lowerLeft = new(defaultMargin.Left, defaultMargin.Bottom),
            upperRight = new(defaultMargin.Right, defaultMargin.Top);
        objectsToFit.ForEach(rect => rect.SetOffsets(lowerLeft, -upperRight));
        fullscreenObject.ForEach(rect => rect.SetOffsets(-lowerLeft, upperRight));
    }

    protected override void OnCreated() => FitUI();
}
