namespace Solvane;

// TODO(save): placeholder
public static class LegacyCodeWrapper
{
    public static string ConvertItem(string name) => name;
}
