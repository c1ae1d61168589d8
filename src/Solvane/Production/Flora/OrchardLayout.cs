namespace Solvane;

/// <summary>Where the orchard's patches lie and from which level each opens, from <c>content/island/orchard.json</c>.</summary>
public sealed record OrchardLayout(int[] FirstRow, int[] Depth, List<OrchardLayout.Patch> Patches)
{
    public const string File = "island/orchard.json";

    public static OrchardLayout Authored => field ??= ContentFiles.Load(File, LaunchContent.Read.OrchardLayout);

    public sealed record Patch(int UnlockLevel, int MinRowXPos, int MaxRowXPos);
}
