namespace GameEngine;

/// <summary>Finds what lies under the pointer, and sends press, held and release to the object that was pressed.</summary>
public static class Picking
{
    internal static readonly HashSet<Collider> Colliders = [];

    /// <summary>The object on which the left button went down, until it comes up.</summary>
    public static SceneObject? Pressed { get; private set; }

    /// <summary>How far, in pixels, the pointer may travel between press and release for the release to stay a tap.</summary>
    const float StillPixels = 10;

    static Vector2 pressedAt;

    /// <summary>
    /// Raised as the left button goes down, before what lies under the pointer is looked for: a view that began to move
    /// under a still pointer only a moment ago may be put back first, so that the press lands on what the player saw.
    /// </summary>
    public static event Action? Pressing;

    /// <summary>
    /// The collider under a screen point that takes a press there, whatever the interface covers (see
    /// <see cref="PickChoice"/>).
    /// </summary>
    public static Collider? At(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return null;
        var ray = camera.ScreenToRay(screenPoint);
        var choice = new PickChoice();
        foreach (var collider in Colliders)
            if (collider.Hit(ray) is { } distance)
                choice.Offer(
                    collider,
                    distance,
                    collider.Rank == PickRank.Picture && collider.PictureCovers(screenPoint)
                );
        return choice.Taker;
    }

    internal static void RoutePresses()
    {
        if (Input.WasPressed())
        {
            Pressing?.Invoke();
            pressedAt = Input.PointerPosition;
            Pressed = At(pressedAt)?.Owner;
            Send(Callback.Press);
        }
        else if (Input.IsHeld())
            Send(Callback.Held);
        else if (Pressed is not null)
        {
            // A still press is over what it pressed, though the view glided under it since.
            if (
                Vector2.Distance(pressedAt, Input.PointerPosition) < StillPixels
                || ReferenceEquals(At(Input.PointerPosition)?.Owner, Pressed)
            )
                Send(Callback.ReleaseOver);
            Send(Callback.Release);
            Pressed = null;
        }
    }

    static void Send(Callback callback)
    {
        if (Pressed is not { } target)
            return;
        for (var i = 0; i < target.Components.Count && target.ActiveInHierarchy; i++)
            target.Components[i].Call(callback);
    }
}
