using System.Text;

namespace Solvane;

/// <summary>
/// A builder for the texts a save is made of, kept from one text to the next. A save pass writes hundreds of them, and
/// each one joined from boxed fields and separate pieces left several times its own length as garbage; written into
/// one kept builder, each leaves only itself. A few are kept, for a text written while another is.
/// </summary>
public static class RecordText
{
    const int LongestKept = 16 * 1024;
    const int MostKept = 4;

    [ThreadStatic]
    static Stack<StringBuilder>? kept;

    /// <summary>An empty builder, to be handed back through <see cref="Finish"/>.</summary>
    public static StringBuilder Begin() => (kept ??= new()).TryPop(out var builder) ? builder.Clear() : new(256);

    /// <summary>The text written, and the builder kept for the next one.</summary>
    public static string Finish(StringBuilder builder)
    {
        var text = builder.ToString();
        if (builder.Capacity <= LongestKept && (kept ??= new()).Count < MostKept)
            kept.Push(builder);
        return text;
    }
}
