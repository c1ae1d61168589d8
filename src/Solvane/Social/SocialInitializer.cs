namespace Solvane;

// TODO(social): placeholder
public class SocialInitializer : Component
{
    public void InitializeSocial() { }
}
