using System.Globalization;

namespace Solvane;

/// <summary>
/// An authored row of a feature's numbers. The same row can be delivered as one flat list, which the feature's chunks
/// know how to slice.
/// </summary>
public abstract partial class BaseConfigGenerator
{
    public const char SEPARATOR = '/';
    public const string NEW_LINE = "\n";

    /// <summary>The first player level that the row applies to.</summary>
    public int level = 1;

    public interface IGenerate
    {
        /// <summary>Takes this chunk's slice of a flat list; fails when the list is too short.</summary>
        void Parse(float[] values);

        /// <summary>Appends the values as texts, in list order.</summary>
        void AddParams(List<string> parameters);
        string Description();
    }

    public interface IRandomizedData
    {
        float GetChance();
        int GetRandomizedValue();
        int GetDataIndex();
    }

    /// <summary>The row's chunks with their display names.</summary>
    public abstract Dictionary<IGenerate, string> GetData();

    public static float[] GetValues(string text) =>
        text == ""
            ? []
            : [.. text.Split(SEPARATOR).Select(part => FloatParserHelper.Parse(part, CultureInfo.InvariantCulture))];

    /// <summary>The row as the flat list that would deliver it.</summary>
    public string GenerateConfig()
    {
        List<string> parameters = [];
        foreach (var chunk in GetData().Keys)
            chunk.AddParams(parameters);
        return string.Join(SEPARATOR, parameters);
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
