namespace Solvane;

// TODO(story): the scroll of staff portraits in the story screen
public class StaffPrtraitsScrollInitializer : Component
{
    public void Initialize() { }

    public void Reset() { }
}
