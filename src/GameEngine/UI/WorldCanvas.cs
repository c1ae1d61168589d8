namespace GameEngine;

/// <summary>
/// Shows its object's children, which are interface rectangles, in the world and facing the camera. They take no
/// pointer: give the object a collider for that.
/// </summary>
public sealed class WorldCanvas : Renderer
{
    static readonly DrawList Elements = new();

    public WorldCanvas() => Layer = WorldLayer.Badges;

    /// <summary>By default a canvas unit is about as large here as on the screen at the usual zoom.</summary>
    public float UnitsPerWorldUnit { get; set; } = 72;

    /// <summary>How far the content reaches from the object, in canvas units.</summary>
    public float Reach { get; set; } = 400;

    /// <summary>How much the content rises per unit to the right; 0.707 lies along the ground's x axis.</summary>
    public float Slant { get; set; }

    /// <summary>Degrees counter-clockwise on the screen.</summary>
    public float Roll { get; set; }

    public override bool IsVisible(in WorldView view) =>
        Owner.Scale.Y != 0 && view.CanSee(Owner.Position, Reach / UnitsPerWorldUnit * Math.Abs(Owner.Scale.Y));

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        var scale = Vector2.Abs(Owner.Scale.XY()) * view.PixelsPerUnit / UnitsPerWorldUnit;
        var at = view.Project(Owner.Position);
        var toPixels =
            new Matrix3x2(scale.X, scale.X * Slant, 0, scale.Y, 0, 0)
            * Matrix3x2.CreateRotation(Roll * Numbers.DegreesToRadians);
        toPixels.Translation = new(at.X, Screen.Height - at.Y);
        RectNode.ArrangeChildren(Owner);
        Elements.Clear();
        Elements.Add(Owner, toPixels);
        // In half octaves, so that zooming does not repaint on every frame.
        Elements.Draw(canvas, MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale.Y, .2f)) * 2 - .01f) / 2));
    }
}
