namespace Solvane;

// TODO(rewards): placeholder
public interface IDynamicReward
{
    void Save(Save save);
    void Load(Save save);
}
