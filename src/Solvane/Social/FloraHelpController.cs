namespace Solvane;

// TODO(social): placeholder
public class FloraHelpController : Component
{
    public void Init() { }
}
