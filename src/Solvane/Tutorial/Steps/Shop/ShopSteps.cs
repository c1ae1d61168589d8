namespace Solvane;

static class ShopSteps
{
    const float CardAngle = -90;

    /// <summary>The hand on the card of a newly unlocked building's popup.</summary>
    public static void ShowCardArrow(BaseTutorialStep step, Vector2 position)
    {
        if (ShopLook.NewlyUnlockedCard() is { } card)
            step.ShowTutorialArrowUI(
                card,
                position,
                step.stepInfo.uiArrowData.scale,
                CardAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }
}
