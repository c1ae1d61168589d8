namespace Solvane;

/// <summary>A value that several components share.</summary>
public sealed class Variable<T>(T value)
{
    public T Value { get; set; } = value;
}

/// <summary>A component's own constant, or a shared variable.</summary>
public class Reference<T>
{
    public T ConstantValue = default!;
    public bool UseConstant = true;
    public Variable<T> Variable = null!;

    public T Value => UseConstant ? ConstantValue : Variable.Value;
}

public sealed class AnimationCurveReference : Reference<Curve>;

public sealed class AudioClipReference : Reference<AudioSetting>;
