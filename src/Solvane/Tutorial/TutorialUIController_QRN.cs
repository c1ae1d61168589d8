/*
 * Instance is always null and the methods have empty bodies, so callers must allow for null and
 * nothing is drawn.
 */
namespace Solvane;

// TODO(tutorial): placeholder
public class TutorialUIController_QRN
{
    public void HideIndicator() { }

    public static TutorialUIController_QRN? Instance => null;

    public void BlinkImage(SceneObject image, float factor) { }

    public void StopBlinking() { }

    public void ShowIndictator(SceneObject target, Vector3 offset) { }

    public void ShowIntroductionCharacter(BaseRoomInfo room) { }
}
