/*
 * Waits for an empty panel stack together with one of two signs of progress: the first premium
 * client's step is completed and that client is gone, or the experience is reached. If Ready fails
 * while subscribing, experience, treatment and panel-close events all feed Check, which tests
 * again and drops the three listeners before fulfilling.
 */
namespace Solvane;

/// <summary>Shows its guide once the first premium guest has been served and gone, or the experience is there.</summary>
public sealed class FullscreenWithConditionsStep : ExpConditionalFullscreenStep
{
    const long PremiumClientId = 100;

    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        if (Ready())
        {
            SetConditionFulified();
            return;
        }
        Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        ListenPanelClosed(OnClosed);
    }

    /// <summary>
    /// Null reads the experience from GameState; a passed false stays false.
    /// </summary>
    bool Ready(bool? experience = null) =>
        (
            (GameState.Instance.FirstPremiumClientStepCompleted && !ClientExists(PremiumClientId))
            || (experience ?? ExperienceReached())
        ) && NoPopupOpen();

    void OnExperience(ExpAmountChangedEventArgs args) => Check(ExperienceReached(args.level, args.expOnLevel));

    void OnTreatmentEnded(ClientCardOpenedEventArgs args) => Check(null);

    void OnClosed(UiPanel panel) => Check(null);

    void Check(bool? experience)
    {
        if (IsActive || !Ready(experience))
            return;
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        Unlisten(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}
