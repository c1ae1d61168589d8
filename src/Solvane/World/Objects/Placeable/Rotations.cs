namespace Solvane;

/// <summary>A catalogue entry with the engine's ids of its templates.</summary>
public sealed class Rotations(int[] source, BaseRoomInfo infos)
{
    public readonly BaseRoomInfo infos = infos;
    readonly int[] rot = [.. source];
    int[]? additionalObjects;

    public Rotations(int north, int east, int south, int west, BaseRoomInfo infos)
        : this([north, east, south, west], infos) { }

    public int this[Rotation rotation] => rot[(int)rotation];

    public void AddAdditionalObjects(EngineController engine)
    {
        if (infos.additionalTemplates.Count > 0)
            additionalObjects = [.. infos.additionalTemplates.Select(engine.AddObjectToEngine)];
    }

    /// <summary>-1 when there is no such template. The first is the locked look.</summary>
    public int GetAdditonalObjectIndex(int index) => index < additionalObjects?.Length ? additionalObjects[index] : -1;
}

/// <summary>The engine's ids of one construction look, by rotation.</summary>
public readonly struct DummyRotation(int[] source)
{
    readonly int[] rot = [.. source];

    public DummyRotation(int north, int east, int south, int west)
        : this([north, east, south, west]) { }

    public int this[Rotation rotation] => rot[(int)rotation];
}

/// <summary>The building site and the wrapped look that all objects of a type share.</summary>
public readonly record struct DummyRotationData(
    BuildDummyType dummyType,
    DummyRotation buildDummyID,
    DummyRotation buldEndedDummyID
);
