/*
 * Shows a short card when an event task reaches its goal. The initializer listens for task
 * progress, starts a routine that fills and opens the panel, waits, and closes it again. The panel
 * itself only copies a data object into its widgets. That same data object is kept by the token
 * download, which can replace the reward icon while the card is up.
 */
namespace Solvane;

public sealed class GlobalEventHudData
{
    public string taskText = "",
        rewardAmount = "";
    public Sprite? taskIcon,
        rewardIcon,
        avatarIcon;
    public bool isCheckmarkActive;
}

/// <summary>The small card that tells of a task done, wherever the player is.</summary>
public sealed class GlobalEventHudTaskPanel : Component
{
    public Label taskTitle = null!,
        rewardAmount = null!;
    public SceneObject checkmark = null!;
    public Image taskIcon = null!,
        rewardIcon = null!,
        avatarIcon = null!;

    /// <summary>
    /// Overwrites each part of the card, so it can be called again with the same data after one
    /// field has changed.
    /// </summary>
    public void Show(GlobalEventHudData data)
    {
        SetTaskText(data.taskText);
        SetTaskIcon(data.taskIcon);
        SetCheckmarkActive(data.isCheckmarkActive);
        SetRewardIcon(data.rewardIcon);
        SetRewardAmount(data.rewardAmount);
        SetAvatarIcon(data.avatarIcon);
    }

    public void SetTaskText(string text) => taskTitle.Text = text;

    public void SetTaskIcon(Sprite? sprite) => taskIcon.Show(sprite);

    public void SetCheckmarkActive(bool active) => checkmark.SetActive(active);

    public void SetRewardIcon(Sprite? sprite) => rewardIcon.Sprite = sprite;

    public void SetRewardAmount(string text) => rewardAmount.Text = text;

    public void SetAvatarIcon(Sprite? sprite) => avatarIcon.Show(sprite);
}

/// <summary>Shows the card for 4 seconds when a task reaches its goal; reports in the meantime are dropped.</summary>
public sealed class GlobalEventHudTaskPanelInitializer : Component
{
    /// <summary>
    /// OnCreated fills these only when they are still null, so a sprite assigned earlier is kept.
    /// </summary>
    public Sprite? DefaultToken,
        DefaultAvatar;
    public float AnimationDuration = 4;
    Routine? showCloudRoutine;

    protected override void OnCreated()
    {
        DefaultToken ??= ResourcesHolder.val.TokenSprite;
        DefaultAvatar ??= GlobalEventsLayout.DefaultCharacter;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= OnTaskProgress;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh += OnTaskProgress;
    }

    protected override void OnDestroyed() =>
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= OnTaskProgress;

    void OnTaskProgress(GlobalEventTask task)
    {
        // Starts a card only on the report where progress equals the goal: 5 of 5 shows it, 4 of 5
        // doesn't.
        if (task.Progress == task.Goal && !IsCloudRoutineRunning())
            StartCloudRoutine(task);
    }

    /// <summary>
    /// The pattern fails both for null and for a routine that has ended, so a leftover reference
    /// doesn't block the next card.
    /// </summary>
    public bool IsCloudRoutineRunning() => showCloudRoutine is { IsRunning: true };

    /// <summary>
    /// Unlike OnTaskProgress, a direct call replaces a card that is still showing, because the
    /// running routine is killed first. Its pending close would otherwise cut the new card short.
    /// </summary>
    public void StartCloudRoutine(ITaskData task)
    {
        KillCloudRoutine();
        showCloudRoutine = Routines.Run(Show(task));
    }

    /// <summary>
    /// Closing the panel is the last step of Show, so killing the routine doesn't close a card that
    /// is already open.
    /// </summary>
    public void KillCloudRoutine()
    {
        Routines.Kill(showCloudRoutine);
        showCloudRoutine = null;
    }

    System.Collections.IEnumerator Show(ITaskData task)
    {
        ShowEventHudPanel(task);
        yield return Wait.Seconds(AnimationDuration);
        UIManager.Close(UiPanel.GlobalEventHudTaskPanel);
        showCloudRoutine = null;
    }

    /// <summary>
    /// When the panel can't be found nothing is shown, though the routine that called this still
    /// waits out its time.
    /// </summary>
    public void ShowEventHudPanel(ITaskData task)
    {
        if (UIManager.Find<GlobalEventHudTaskPanel>(UiPanel.GlobalEventHudTaskPanel) is not { } panel)
            return;
        var data = new GlobalEventHudData
        {
            rewardAmount = Localization.Number(task.Value),
            taskText = task.GetDescription(),
            taskIcon = task.GetSprite(),
            rewardIcon = DefaultToken,
            isCheckmarkActive = true,
            avatarIcon = DefaultAvatar,
        };
        // The card is filled with the default token before it is opened, so it is complete even if
        // the event's own token arrives late or not at all.
        panel.Show(data);
        SetGlobalEventToken(data, panel);
        UIManager.Show(UiPanel.GlobalEventHudTaskPanel);
    }

    public static void SetGlobalEventToken(GlobalEventHudData data, GlobalEventHudTaskPanel panel)
    {
        var address = GlobalEventController.Instance.GetGlobalEventImageURL(GlobalEventImageUrl.Token);
        // An event without a token address keeps the default token.
        if (address == "")
            return;
        TextureDownloadCacheManager.Instance.GetSprite(
            address,
            sprite =>
            {
                // The answer can come after the panel is gone, or without a picture; in either
                // case the card is left alone.
                if (sprite is null || panel == null)
                    return;
                data.rewardIcon = sprite;
                // The whole card is drawn again from the same data, in which only the reward icon
                // has changed.
                panel.Show(data);
            },
            error => Log.Warning(error.Message)
        );
    }
}
