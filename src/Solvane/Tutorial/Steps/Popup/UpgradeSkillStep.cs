using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The massage character's first skill upgrade in the university's upgrade popup.</summary>
public sealed class UpgradeSkillStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(165, -245);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(NotificationCenter.Instance.OnSkillUpgrade, OnUpgrade);
        Listen(NotificationCenter.Instance.OnSkillUpgradeButtonClicked, OnButton);
    }

    /// <summary>Up and left of the button, so that the slanted hand's finger lands on it.</summary>
    static readonly Vector2 BesideUpgrade = new(-60, -20);

    /// <summary>On the popup's upgrade button; without one, at its usual point of the screen.</summary>
    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.UniversityUpgradePopup)
            return;
        var button = Scenes.Find<BeautyUniversityUpgradePopupUI>()?.upgradeButton.Owner;
        var (target, at) = button != null ? (button, BesideUpgrade) : (FeatureLookup.MainCanvas, arrowPosition);
        if (target != null)
            ShowTutorialArrowUI(target, at, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnButton(CharacterEventArgs args)
    {
        if (args.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            HideUiIndicator();
    }

    void OnUpgrade(CharacterEventArgs args)
    {
        if (args.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
