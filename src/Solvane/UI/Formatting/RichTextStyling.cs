namespace Solvane;

/// <summary>Restyles the label on its object. Widths and offsets are shares of the lettering's size.</summary>
public abstract class RichTextFeatureSetter : Component
{
    public void SetFeature()
    {
        var target = Owner.Require<Label>();
        target.Format = Restyle(target.Format);
    }

    protected abstract TextFormat Restyle(TextFormat format);

    protected override void OnCreated() => SetFeature();
}

public sealed class RichTextFaceColourSetter(Color faceColour, bool isBold = true) : RichTextFeatureSetter
{
    protected override TextFormat Restyle(TextFormat format) =>
        format with
        {
            Color = faceColour,
            Bold = format.Bold && isBold,
        };
}

public sealed class RichTextFaceDilateSetter(float faceDilate) : RichTextFeatureSetter
{
    protected override TextFormat Restyle(TextFormat format) => format with { Dilate = faceDilate, Outline = null };
}

/// <summary>Without a colour it takes the outline away.</summary>
public sealed class RichTextOutlineSetter(Color? outlineColour, float thickness) : RichTextFeatureSetter
{
    protected override TextFormat Restyle(TextFormat format) =>
        format with
        {
            Outline = outlineColour,
            OutlineWidth = thickness,
        };
}

public sealed class RichTextUnderlaySetter(TextShadow? underlay) : RichTextFeatureSetter
{
    protected override TextFormat Restyle(TextFormat format) => format with { Shadow = underlay };
}

/// <summary>Bends the top and the bottom edge of the label on its object along two curves.</summary>
public sealed class WrapRichText : Component
{
    public float CurveScale = 1;
    public Curve VertexCurveDown = Curve.Constant(0),
        VertexCurveUP = Curve.Smooth((0, 0), (.25f, 2), (.5f, 0), (.75f, 2), (1, 0));

    public void WrapTextToCurve()
    {
        var (down, up, scale) = (VertexCurveDown, VertexCurveUP, CurveScale);
        Owner.Require<Label>().Bend = along => (down.Evaluate(along) * scale, up.Evaluate(along) * scale);
    }

    protected override void OnEnabled() => WrapTextToCurve();
}
