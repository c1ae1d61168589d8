/*
 * Draws a rectangle around a footprint and colours it by mode. Create builds the outline and one
 * arrow for each rotation, hidden and in the Highlight look; the user then calls SetBorderSize to
 * give it a shape, SetBorderColor to pick the mode, and activates the scene object to show it. The
 * arrows are found by child index, so their order under the container must match the Rotation
 * values.
 */
namespace Solvane;

/// <summary>The outline of a footprint on the ground, with four arrows while its object is being moved.</summary>
public sealed class Borders : Component
{
    public const int Buildable = 1;
    public const int Collision = 2;
    public const int MutualPath = 3;
    public const int Selected = 4;
    public const int Highlight = 5;

    /// <summary>The line runs just outside the tiles, so that the object's floor does not cover it.</summary>
    const float Margin = 0.08f;
    const float ArrowGap = 0.35f;
    const float ArrowLength = 0.6f;

    static readonly Color Green = Color.Hex(0x2FBF57);
    static readonly Color Red = Color.Hex(0xF0404A);

    LineRenderer outline = null!;
    SceneObject _arrowContainer = null!;

    public int mode { get; private set; }

    /// <summary>A hidden border whose footprint starts at its own position.</summary>
    public static Borders Create()
    {
        var root = new SceneObject("Border", active: false);
        var border = root.Add(
            new Borders
            {
                outline = root.Add(new LineRenderer { Closed = true }),
                _arrowContainer = root.AddChild("Arrows"),
            }
        );
        // Children are added in the order of the enum values, which SetBorderSize relies on when
        // it indexes them by side.
        foreach (var side in Enum.GetValues<Rotation>())
        {
            var forward = side.Step().ToWorld() * ArrowLength;
            // Swapping X and Z gives a perpendicular for a direction along an axis. A forward of
            // (0, 0, 0.6) gives (0.42, 0, 0), so the triangle is 0.84 wide at its base and 0.6
            // long.
            var across = new Vector3(forward.Z, 0, forward.X) * 0.7f;
            border
                ._arrowContainer.AddChild(side.ToString())
                .Add(
                    new LineRenderer
                    {
                        Closed = true,
                        Points = [across, forward, -across],
                        Width = 0.09f,
                        Order = 2,
                    }
                );
        }
        border.SetBorderColor(Highlight, Rotation.North);
        return border;
    }

    /// <summary>A hidden border for an object that stands on the middle of its lowest tile.</summary>
    public static Borders CreateUnder(SceneObject owner)
    {
        var border = Create();
        border.Owner.SetParent(owner);
        border.Owner.LocalPosition = new(-0.5f, 0, -0.5f);
        return border;
    }

    public void SetBorderSize(int x, int y)
    {
        outline.Points =
        [
            new(-Margin, 0, -Margin),
            new(x + Margin, 0, -Margin),
            new(x + Margin, 0, y + Margin),
            new(-Margin, 0, y + Margin),
        ];
        _arrowContainer.LocalPosition = new(x / 2f, 0, y / 2f);
        // For 1x2 and 2x1 the arrows are spaced as for 2x2: 2 / 2 + 0.35 = 1.35 from the middle on
        // both axes, where the short side would give 0.85. The outline and the container's middle
        // are set above this and keep the true size.
        if (x * y == 2)
            x = y = 2;
        foreach (var side in Enum.GetValues<Rotation>())
            _arrowContainer.Children[(int)side].LocalPosition =
                side.Step().ToWorld() * new Vector3(x / 2f + ArrowGap, 0, y / 2f + ArrowGap);
    }

    public void SetBorderColor(int mode, Rotation rotation)
    {
        // An unknown mode changes nothing, so the last valid look and mode stay.
        if (mode is < Buildable or > Highlight)
            return;

        this.mode = mode;
        (outline.Color, outline.Fill, outline.Width, outline.Order) = mode switch
        {
            Collision => (Red, Red.WithAlpha(0.35f), 0.14f, 1),
            MutualPath => (Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.14f), 0.05f, 0),
            Highlight => (Color.Hex(0xFFD45A), Color.Hex(0xFFD45A, 0.25f), 0.14f, 1),
            _ => (Color.White, Green.WithAlpha(0.45f), 0.12f, 1),
        };
        // Selected shares the colours of Buildable but shows no arrows.
        ChangeArrowVisibility(mode is Buildable or Collision);
        ChangeArrowState(mode != Collision);
    }

    public void ChangeArrowVisibility(bool on) => _arrowContainer.SetActive(on);

    public void DisableArrows() => ChangeArrowVisibility(false);

    public void ChangeArrowState(bool buildable)
    {
        foreach (var arrow in _arrowContainer.Children)
            arrow.Require<LineRenderer>().Fill = buildable ? Green : Red;
    }

    /// <summary>
    /// A positive distance brings the border nearer to the camera. It shifts the current position,
    /// so repeated calls add up.
    /// </summary>
    public void MoveBorderInDirectionOfCamera(float distance) =>
        Owner.Position -= Camera.Main!.Owner.Forward * distance;
}
