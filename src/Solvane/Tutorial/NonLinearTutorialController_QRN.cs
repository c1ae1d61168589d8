namespace Solvane;

/// <summary>Holds the one-off tutorials that start whenever their own condition first holds.</summary>
public sealed class NonLinearTutorialController_QRN
{
    public readonly BeautyUniversityNLTutorialBehaviour beautyUniversity = new();

    public static NonLinearTutorialController_QRN Instance => ReferenceHolder.Get().nonLinearTutorialController;

    public IReadOnlyList<BaseNonLinearTutorialBehaviour> nonLinearBahaviours => [beautyUniversity];
}
