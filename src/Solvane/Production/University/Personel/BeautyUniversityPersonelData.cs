namespace Solvane;

public sealed class BeautyUniversityPersonelData
{
    public Action? onCloseAction,
        onInfoAction;

    /// <summary>In the order in which their rooms unlock.</summary>
    public List<BeautyUniversityPersonUnitData> persons = [];
}
