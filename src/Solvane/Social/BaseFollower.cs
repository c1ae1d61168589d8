namespace Solvane;

// TODO(social): a friend read from the tables, with their public save and frame
public class BaseFollower : IFollower
{
    public string FacebookID { get; set; } = "";
    public string SaveID { get; set; } = "";
    public string Name { get; set; } = "";
    public string AvatarURL { get; set; } = "";
    public Sprite? Avatar { get; set; }
    public int Level { get; set; }
    public bool HasPlantationHelpRequest { get; set; }

    public string GetSaveID() => SaveID;

    public virtual PublicSaveModel? GetSave() => null;

    public virtual Sprite? GetFrame() => null;
}
