namespace Solvane;

// TODO(social): the popup that invites the player to sign in and find friends
public class LoginToFacebookPopupInitializer : Component
{
    public static bool OpenIfPossible(Action onClose) => false;
}
