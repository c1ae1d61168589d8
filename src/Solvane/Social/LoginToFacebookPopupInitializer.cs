namespace Solvane;

// TODO(social): placeholder
public class LoginToFacebookPopupInitializer : Component
{
    public static bool OpenIfPossible(Action onClose) => false;
}
