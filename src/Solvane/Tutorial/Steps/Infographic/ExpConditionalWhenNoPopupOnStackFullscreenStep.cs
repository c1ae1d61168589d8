/*
 * Delays a guide until enough experience and an empty panel stack hold together. Subscribing
 * listens only for what is still lacking, and both handlers test the two conditions again before
 * Fulfil ends the wait.
 */
namespace Solvane;

/// <summary>Shows its guide once the player has the experience and no panel is open.</summary>
public sealed class ExpConditionalWhenNoPopupOnStackFullscreenStep : ExpConditionalFullscreenStep
{
    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        var reached = ExperienceReached();
        if (reached && NoPopupOpen())
        {
            SetConditionFulified();
            return;
        }
        if (!reached)
            Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        if (!NoPopupOpen())
            ListenPanelClosed(OnClosed);
    }

    void OnExperience(ExpAmountChangedEventArgs args)
    {
        if (ExperienceReached(args.level, args.expOnLevel) && NoPopupOpen())
            Fulfil();
    }

    void OnClosed(UiPanel panel)
    {
        if (ExperienceReached() && NoPopupOpen())
            Fulfil();
    }

    void Fulfil()
    {
        // Both listeners are removed whichever handler got here, since either or both may have
        // been added.
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}
