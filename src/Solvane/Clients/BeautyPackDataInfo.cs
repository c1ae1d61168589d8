/*
 * Carries a single flag about endless treatment, false until set.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BeautyPackDataInfo
{
    public bool IsEndlessTreatment;
}
