/*
 * Wraps string splitting; only SplitWithoutEmpty drops empty pieces, so "a,,b" yields two there.
 */
namespace NMExtension;

public static class StringExtensions
{
    public static string[] SplitWithoutEmpty(this string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Split(this string text, string separator) => text.Split(separator, StringSplitOptions.None);

    /// <summary>
    /// Binds to string's own overload, so it doesn't recurse; the last piece keeps the remainder.
    /// </summary>
    public static string[] Split(this string text, char separator, int count) => text.Split(separator, count);
}
