using System.Globalization;

namespace Solvane;

/// <summary>A generator whose groups carry the labels that the balancing sheets show, and that can try a test row.</summary>
public abstract class LabelledConfigGenerator<TData> : ConfigGenerator<TData>
    where TData : ChunkedData, new()
{
    /// <summary>A flat row to try out with <see cref="TestParse"/>.</summary>
    public string testString = "";

    /// <summary>One for each group, in the order of the row.</summary>
    protected abstract string[] Labels { get; }

    public override Dictionary<IGenerate, string> GetData() =>
        data.Chunks().Keys.Zip(Labels).ToDictionary(group => group.First, group => group.Second);

    /// <summary>Reads the test row the way a delivered row is read, and says how it went.</summary>
    public void TestParse()
    {
        try
        {
            ChunkedData.Parse<TData>([
                .. testString.Split(SEPARATOR).Select(value => float.Parse(value, CultureInfo.InvariantCulture)),
            ]);
            Log.Error("Success parsed");
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            Log.Error(error.StackTrace ?? "");
        }
    }
}
