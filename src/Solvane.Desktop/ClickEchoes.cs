namespace Solvane.Desktop;

/// <summary>
/// Some X servers deliver a synthetic click twice, the copy from a fraction of a millisecond to some 20 ms after the original. The copy
/// would be a double click, which opens and at once closes what the first one opened, or zooms in on the ground.
/// </summary>
public sealed class ClickEchoes
{
    /// <summary>
    /// No hand presses a button again this soon after letting it go: a quick double click leaves some 60 ms or more
    /// between them, while a copy has been seen to come as late as 21 ms after the release.
    /// </summary>
    public const ulong EchoNanoseconds = 40_000_000;

    readonly Dictionary<MouseButton, ulong> releasedAt = [];
    readonly HashSet<MouseButton> echoing = [];

    /// <summary>Whether a button's change, stamped in nanoseconds, only repeats the click before it.</summary>
    public bool IsEcho(MouseButton button, bool down, ulong nanoseconds)
    {
        if (!down)
        {
            if (echoing.Remove(button))
                return true;
            releasedAt[button] = nanoseconds;
            return false;
        }
        if (releasedAt.TryGetValue(button, out var released) && nanoseconds - released < EchoNanoseconds)
        {
            echoing.Add(button);
            return true;
        }
        return false;
    }
}
