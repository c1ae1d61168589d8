/*
 * Tells POIStep which listeners and pointer a task's help needs, as POIFactory chose.
 */
namespace Solvane.POI
{
    public enum HintAction
    {
        None = 0,
        ClickRotatableObject = 1,
        ClickShopButton = 2,
        ClickStaticObject = 3,
        ClickFriendsButton = 4,
        ClickInteractableObject = 5,
        RedirectToInteractableObject = 6,
    }
}
