namespace Solvane;

// TODO(social): starting the friends' features once signed in
public class SocialInitializer : Component
{
    public void InitializeSocial() { }
}
