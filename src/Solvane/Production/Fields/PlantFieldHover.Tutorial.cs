namespace Solvane;

// What the tutorial points at in the hover.
public sealed partial class PlantFieldHover
{
    /// <summary>The tutorial makes one seed pulse, and may hide or lock the rest.</summary>
    public void BlinkItem(bool blink, ItemRef item, bool hideTheRest)
    {
        if (!blink)
        {
            TutorialUIController_QRN.Instance?.StopBlinking();
            return;
        }

        PlantFieldHoverElement? chosen = null;
        foreach (var element in hoverElements.OfType<PlantFieldHoverElement>())
        {
            if (element.item == item)
                chosen = element;
            else if (hideTheRest)
                element.SetActive(false);
            else
                element.SetLockedForTutorial();
        }
        if (item.ToString() == "BaseItem(1)" && spotArea.Children.Count > 1)
            spotArea.Children[1].SetAsFirstSibling();
        if (chosen != null)
            TutorialUIController_QRN.Instance?.BlinkImage(chosen.itemImage.Owner, 1.15f);
    }

    public void BlinkHoverElement(bool blink)
    {
        if (!blink)
            TutorialUIController_QRN.Instance?.StopBlinking();
    }
}
