namespace Solvane;

/// <summary>A controller that keeps its state in the save.</summary>
public interface ISaveable
{
    void Save(Save save);
    void Load(Save save);
}
