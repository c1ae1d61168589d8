/*
 * Pairs a treatment stage with needs that are always empty.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BeautyPackElement
{
    public TreatmentStage treatmentStage;
    public IEnumerable<BeautyPackElementRequiredItem> Needs => [];
}
