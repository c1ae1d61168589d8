/*
 * Holds the popup's widgets and the few changes to them that take more than one step. The layout
 * fills the fields while it builds the tree, and the view strategy and the controller then call
 * SetPerson, SetUpgradeButton and SetStars.
 */
namespace Solvane;

public sealed class BeautyUniversityUpgradePopupUI : Component
{
    public SceneObject avatarParent = null!;
    public Label serviceText = null!,
        upgradeButtonText = null!;
    public ButtonUI upgradeButton = null!,
        goToServiceButton = null!,
        backButton = null!,
        closeButton = null!,
        infoButton = null!;
    public Image serviceImage = null!;
    public Func<SceneObject> personUnitTemplate = null!;
    /// <summary>
    /// Parallel lists: the same index is the same place in the row.
    /// </summary>
    public List<SceneObject> stars = [],
        emptyStars = [];
    public TouchHandler touchHandler = null!;
    public BeautyUniversityUpgradeGridManager grid = null!;

    /// <summary>The portrait and cards at the top, rebuilt with each fill.</summary>
    public BeautyUniversityPersonUnitController? personUnitInstance;

    public void SetPerson(BeautyUniversityPersonUnitData data)
    {
        // The old unit goes first, so that avatarParent never shows two portraits.
        personUnitInstance?.DestroySceneObject();
        var unit = personUnitTemplate().Spawn(avatarParent);
        // Puts the unit at its parent's origin at full size, whatever the template was built with.
        unit.LocalPosition = Vector3.Zero;
        unit.LocalScale = Vector3.One;
        personUnitInstance = unit.Require<BeautyUniversityPersonUnitController>();
        personUnitInstance.Initialize(data);
    }

    /// <summary>Grey and still while the draw runs, or while the cards fall short.</summary>
    public void SetUpgradeButton(bool available, string text)
    {
        upgradeButton.SetBouncing(available);
        upgradeButton.SetBlinking(available);
        upgradeButton.SetGrayscale(!available);
        upgradeButtonText.Text = text;
    }

    public void SetStars(int count)
    {
        // Exactly one star of each pair is shown: a count of 2 fills places 0 and 1 and leaves the
        // rest empty. A count above MAX_STARS fills them all.
        for (var i = 0; i < UniversityModificatorsController.MAX_STARS; i++)
        {
            if (i < stars.Count)
                stars[i].SetActive(i < count);
            if (i < emptyStars.Count)
                emptyStars[i].SetActive(i >= count);
        }
    }
}
