namespace Solvane;

// TODO(tutorial): placeholder
public class NonLinearTutorialController_QRN;
