/*
 * Spreads the members over a fixed set of slots, pairing them by index and switching off the slots
 * left over.
 */
namespace Solvane;

public sealed class BeautyUniversityPersonelUI : Component
{
    /// <summary>One slot for each member of staff, laid out on the screen.</summary>
    public BeautyUniversityPersonUnitController[] personUnitControllers = [];
    public ButtonUI closeButton = null!,
        infoButton = null!;

    public void SetPersons(List<BeautyUniversityPersonUnitData> persons)
    {
        for (var i = 0; i < personUnitControllers.Length; i++)
        {
            var slot = personUnitControllers[i];
            slot.SetActive(i < persons.Count);
            if (i >= persons.Count)
                continue;
            slot.Initialize(persons[i]);
            // Initialize comes first, then the card is set small, ready for the initializer's
            // reveal to grow it.
            slot.InitElementAnimation(BeautyUniversityPersonUnitUI.StartAnim.Small);
        }
    }
}
