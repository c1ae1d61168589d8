/*
 * Names the stages of a treatment, with None as the default value.
 */
namespace Solvane;

// TODO(clients): placeholder
public enum TreatmentStage
{
    None,
    Treat,
    InQueue,
    Healed,
}
