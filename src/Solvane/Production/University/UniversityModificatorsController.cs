namespace Solvane;

// TODO(university): placeholder
public class UniversityModificatorsController
{
    public void OnDestroy() { }
}
