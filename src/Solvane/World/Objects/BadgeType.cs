/*
 * Lists badge kinds by number; Empty is 0 and so the default.
 */
namespace Solvane;

// TODO(objects): placeholder
public enum BadgeType
{
    Empty,
    TreatmentFinished = 5,
}
