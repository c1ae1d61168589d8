namespace Solvane;

// TODO(social): placeholder
public interface IFollower : IGetPublicSave
{
    string FacebookID { get; set; }
    string SaveID { get; set; }
    bool HasPlantationHelpRequest { get; set; }
}
