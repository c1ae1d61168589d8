namespace Solvane;

// TODO(tutorial): placeholder
public class TutorialUIController_QRN
{
    public void HideIndicator() { }
}
