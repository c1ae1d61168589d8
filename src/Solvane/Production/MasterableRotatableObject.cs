namespace Solvane;

// TODO(production): placeholder
public class MasterableRotatableObject : RotatableObject
{
    public void SetMasteryProgressOnFirstTimeInSpecialCases() { }

    public void UpdateMasteryView() { }
}
