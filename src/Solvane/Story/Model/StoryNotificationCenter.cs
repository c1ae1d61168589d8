namespace Solvane;

/// <summary>Where the game announces what the player did, for quests to count, and the story that it changed.</summary>
public sealed class StoryNotificationCenter
{
    public static StoryNotificationCenter Instance { get; } = new();

    public readonly Notifier<ActionEventTagArgs> buildActionEvent = new();
    public readonly Notifier<ActionEventTagArgs> interactActionEvent = new();
    public readonly Notifier<ActionEventTagArgs> clientActionEvent = new();
    public readonly Notifier<ActionEventItemArgs> itemActionEvent = new();
    public readonly Notifier<ActionEventTagArgs> currencyActionEvent = new();
    public readonly Notifier<ActionEventHelpArgs> helpActionEvent = new();
    public readonly Notifier<ActionEventItemArgs> donateItemActionEvent = new();
    public readonly Notifier<ActionEventTagArgs> donateCurrencyActionEvent = new();

    /// <summary>Its update event says that one chapter, or with none given any chapter, has changed.</summary>
    public readonly Notifier<BaseNotificationEventArgs> story = new();

    private StoryNotificationCenter() { }

    public sealed class Notifier<T>
        where T : BaseNotificationEventArgs
    {
        public event Action<T>? Notification;
        public event Action<StoryChapter?>? Update;

        public void Invoke(T eventArgs) => Notification?.Invoke(eventArgs);

        public void InvokeUpdate(StoryChapter? chapter = null) => Update?.Invoke(chapter);
    }
}
