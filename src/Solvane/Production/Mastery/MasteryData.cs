using System.Globalization;

namespace Solvane;

/// <summary>One section of a mastery text: a curve's parameters and listed values.</summary>
public class MasteryData(float[] algorithmParameters, float[] parameters)
{
    protected const char FieldSeparator = '?';
    protected const char ValueSeparator = ';';

    public float[] AlgorithmParameters = algorithmParameters;
    public float[] Parameters = parameters;

    /// <summary>Null for a missing text or a number that does not parse.</summary>
    public static MasteryData? Parse(string? text) =>
        text?.Split(FieldSeparator) is [var algorithm, var values, ..]
        && Floats(algorithm) is { } a
        && Floats(values) is { } p
            ? new(a, p)
            : null;

    protected static float[]? Floats(string field)
    {
        var pieces = field.Split(ValueSeparator);
        var numbers = new float[pieces.Length];
        for (int index = 0; index < pieces.Length; index++)
            if (!float.TryParse(pieces[index], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[index]))
                return null;
        return numbers;
    }
}

/// <summary>The upgrade section: its curve and the tools an upgrade takes.</summary>
public sealed class MasteryDataItems(float[] algorithmParameters, float[] parameters, List<ItemRef> items)
    : MasteryData(algorithmParameters, parameters)
{
    public List<ItemRef> UpgradeItems = items;

    public static new MasteryDataItems? Parse(string? text)
    {
        if (text?.Split(FieldSeparator) is not [var algorithm, var values, var tools, ..])
            return null;
        if (Floats(algorithm) is not { } a || Floats(values) is not { } p)
            return null;
        List<ItemRef> items = [];
        foreach (var piece in tools.Split(ValueSeparator))
            if (ItemRef.Parse(piece) is { } item)
                items.Add(item);
            else
                return null;
        return new(a, p, items);
    }
}

/// <summary>A multiplier's curve, between the levels where it starts and stops growing.</summary>
public sealed class MasteryDataMultiplier(float[] algorithmParameters, float[] parameters, int min, int max)
    : MasteryData(algorithmParameters, parameters)
{
    public int Threshold_Parameter_Min = min;
    public int Threshold_Parameter_Max = max;

    /// <summary>
    /// The section without its kind, which the caller reads. The formula past the listed values takes three
    /// parameters, so a curve with fewer is refused here instead of failing when a building reaches that level.
    /// </summary>
    public static new MasteryDataMultiplier? Parse(string? text) =>
        text?.Split(FieldSeparator) is [_, var algorithm, var values, var min, var max, ..]
        && Floats(algorithm) is { Length: >= 3 } a
        && Floats(values) is { } p
        && int.TryParse(min, CultureInfo.InvariantCulture, out var low)
        && int.TryParse(max, CultureInfo.InvariantCulture, out var high)
            ? new(a, p, low, high)
            : null;
}
