using System.Text;

namespace Solvane;

/// <summary>
/// A builder for the texts a save is made of, kept from one text to the next. A save pass writes hundreds of them, and
/// each one joined from boxed fields and separate pieces left several times its own length as garbage; written into
/// one kept builder, each leaves only itself. A text begun while another is being written gets a builder of its own.
/// </summary>
public static class RecordText
{
    const int LongestKept = 16 * 1024;

    [ThreadStatic]
    static StringBuilder? kept;

    /// <summary>An empty builder, to be handed back through <see cref="Finish"/>.</summary>
    public static StringBuilder Begin()
    {
        var builder = kept ?? new(256);
        kept = null;
        return builder.Clear();
    }

    /// <summary>The text written, and the builder kept for the next one.</summary>
    public static string Finish(StringBuilder builder)
    {
        var text = builder.ToString();
        if (builder.Capacity <= LongestKept)
            kept = builder;
        return text;
    }
}
