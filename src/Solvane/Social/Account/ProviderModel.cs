using CloudTables;

namespace Solvane;

/// <summary>An external account and the save it leads to, from any device.</summary>
[Table("Providers")]
public sealed class ProviderModel
{
    public int Level = 1;

    [HashKey]
    public string ProviderID = "";
    public string SaveID = "";
}
