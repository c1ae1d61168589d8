namespace Solvane;

// TODO(rewards): placeholder
public class ServiceCardsDynamicReward : IDynamicReward
{
    public void Save(Save save) { }

    public void Load(Save save) { }
}
