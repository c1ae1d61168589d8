/*
 * Reports zero completed elements and no open one, whatever beautyPackElements contains.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BeautyPack
{
    public List<BeautyPackElement> beautyPackElements = [];

    public int GetBeautyPackElementCompletedAmount() => 0;

    public BeautyPackElement? GetFirstNotCompletedBeautyPackElement() => null;
}
