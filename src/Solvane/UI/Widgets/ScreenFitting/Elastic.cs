namespace Solvane;

/// <summary>
/// A width that its panel gives up, down to the least, on a window too narrow for it, before the panel is shrunk; the
/// boxes of a fixed width around it narrow by as much.
/// </summary>
public sealed class Elastic : Component
{
    public float Design,
        Least;
}
