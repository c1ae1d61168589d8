namespace Solvane;

// TODO(save): writing the row.
public sealed class PublicSaveManager : SceneSingleton<PublicSaveManager>
{
    public void UpdatePublicSave(bool checkReward = false) { }

    public void UpdatePublicSaveForEvent() { }
}
