namespace Solvane;

// TODO(social): the rest of a friend: name, level, avatar and the way to visit
public interface IFollower : IGetPublicSave
{
    string FacebookID { get; set; }
    string SaveID { get; set; }
    bool HasPlantationHelpRequest { get; set; }
}
