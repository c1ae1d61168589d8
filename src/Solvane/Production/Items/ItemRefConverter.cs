namespace Solvane;

/// <summary>Carries an item reference in a text attribute of a cloud record.</summary>
public static class ItemRefConverter
{
    public static string ToEntry(object? value) => (value as ItemRef)?.ToString() ?? "";

    public static ItemRef? FromEntry(object? entry) => ItemRef.Parse(entry as string);
}
