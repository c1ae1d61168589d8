namespace Solvane;

public sealed partial class ProductionMachineInfo
{
    ObjectTemplate[][]? levelTemplates;

    /// <summary>The four looks of each visual level, in the order of <see cref="levelInfos"/>. Made once, so the engine registers each only once.</summary>
    public IReadOnlyList<ObjectTemplate[]> LevelTemplates =>
        levelTemplates ??= [
            .. levelInfos.Select(level =>
                Enum.GetValues<Rotation>()
                    .Select(rotation => ObjectTemplates.Create(this, rotation, ArtVariant.Stage(level.Stage)))
                    .ToArray()
            ),
        ];
}
