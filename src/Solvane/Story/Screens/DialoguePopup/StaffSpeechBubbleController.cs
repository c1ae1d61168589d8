namespace Solvane;

/// <summary>The character's speech: a short line sits in a small bubble, a long one gets a tall bubble.</summary>
public sealed class StaffSpeechBubbleController : Component
{
    public const int TallFrom = 300;
    public Label bubbleLabel = null!;
    public SceneObject shortBubble = null!;
    public SceneObject tallBubble = null!;
    public Label tallLabel = null!;
    public bool IsTall { get; private set; }

    public void SetSpeechBubbleAnimated(string text)
    {
        if (!Owner.ActiveInHierarchy)
            return;
        IsTall = text.Length > TallFrom;
        shortBubble.SetActive(!IsTall);
        tallBubble.SetActive(IsTall);
        (IsTall ? tallLabel : bubbleLabel).Text = text;
        var bubble = IsTall ? tallBubble : shortBubble;
        // The speaker's name sits right above the bubble, whichever of the two is shown.
        Owner.Height(bubble.Rect.SizeDelta.Y);
        Routines.Run(Fade(bubble));
    }

    public void SetTransparent() => shortBubble.SetActive(false);

    static IEnumerator Fade(SceneObject bubble)
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.2f)
        {
            bubble.LocalScale = new(0.9f + 0.1f * t, 0.9f + 0.1f * t, 1);
            yield return null;
        }
        bubble.LocalScale = Vector3.One;
    }
}
