namespace Solvane;

// TODO(story): placeholder
public class StaffPrtraitsScrollInitializer : Component
{
    public void Initialize() { }

    public void Reset() { }
}
