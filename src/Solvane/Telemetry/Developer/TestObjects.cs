/*
 * Carries out the developer commands that the panel's buttons and slider call. The clock's speed
 * lasts only for the session, while the treatment multiplier goes to GameState and to the
 * preferences, from which OnCreated restores it. The other commands look up the current story,
 * concierge, event or card controller at each press and, through null checks, do nothing when it
 * is absent. The label and slider fields must be filled before OnCreated runs.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The developer commands: the clock's speed, the treatments' length, and shortcuts into the story, the concierge and the global event.</summary>
public sealed class TestObjects : Component
{
    public const string TreatMultiplierKey = "treatMultiplier";

    public Label treatMultiplier = null!;
    public Slider slider = null!;
    public Label timeScale = null!;

    /// <summary>Reads the stored treatment multiplier, 0 standing for none, and shows it as a whole percentage.</summary>
    protected override void OnCreated()
    {
        var stored = Prefs.GetFloat(TreatMultiplierKey);
        // A multiplier of 0 can be set with the slider and applies at once, but the next time this
        // component is created the stored 0 is read as 1.
        GameState.TreatmentMultiplier = stored == 0 ? 1 : stored;
        var percent = (int)(GameState.TreatmentMultiplier * 100);
        treatMultiplier.Text = $"{percent}%";
        slider.Value = percent;
        // Subscribing after the slider has its value keeps this initial assignment from reaching
        // the handler, which would write the preference again.
        slider.ValueChanged += dev_treatMultiplier;
        timeScale.Text = $"x{Clock.TimeScale.ToString("0.#", CultureInfo.InvariantCulture)}";
    }

    protected override void OnDestroyed() => slider.ValueChanged -= dev_treatMultiplier;

    public void dev_productionTimeCounter(float multiplier)
    {
        Clock.TimeScale = multiplier;
        timeScale.Text = $"x{multiplier.ToString("0.#", CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// The slider works in percent and the game in factors: 150 shows "150%" and stores 1.5. Each
    /// change is saved immediately.
    /// </summary>
    public void dev_treatMultiplier(float percent)
    {
        treatMultiplier.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        GameState.TreatmentMultiplier = percent / 100;
        Prefs.SetFloat(TreatMultiplierKey, GameState.TreatmentMultiplier);
        Prefs.Save();
    }

    static ConciergeServiceController? Concierge => ConciergeServiceController.Current;

    public void dev_SynchroStory() => new StoryDatabaseProvider().SynchronizeStoryDatabase();

    public void dev_SCompleteAllOpenedChapters() => StoryController.Current?.CompleteAllOpenedChapters();

    public void dev_MakeOrder() =>
        Concierge?.MakeOrder(1, [new(ItemType.EnhancedItem, 1), new(ItemType.EnhancedItem, 2)]);

    public void dev_CollectOrderRewards()
    {
        if (
            Concierge is { } concierge
            && concierge.GetCurreServiceOrderState()
                == ConciergeServiceController.ConciergeServiceOrderState.ReadyToCollect
        )
            concierge.ResetOrderedItems();
    }

    public void dev_SpeedUpOrder() => Concierge?.dev_SpeedUpOrder();

    /// <summary>
    /// Logged as an error because the developer console passes over information and warnings. With
    /// no concierge the message is empty.
    /// </summary>
    public void dev_ShowOrderState() => Log.Error($"{Concierge?.GetCurreServiceOrderState()}");

    public void dev_ShowTimeTillOrderWillBefinished() =>
        Log.Error($"{Concierge?.GetTimeTillServiceOrderWillBeFinished()}");

    public void dev_GiftVoucher()
    {
        var voucher = new GiftRewardVoucher(1);
        voucher.CollectReward();
        voucher.RunCollectAnimation();
    }

    public void dev_PrintVoucherAmount() => Log.Error($"{GameState.Instance.VoucherAmount}");

    static GlobalEventController? GlobalEvent => GlobalEventController.Current;

    public void dev_SynchroGlobalEvent() => GlobalEvent?.Initialize(visitingMode: false);

    public void dev_FinishGlobalEvent() => GlobalEvent?.FinishGlobalEvent();

    public void dev_GenerateNewEventTasks() => GlobalEvent?.devGenerateNewEventTaks();

    public void dev_IncrementGlobalEventProgress() => GlobalEvent?.devIncrementProgress();

    public void dev_AddUniversityCard() => ServiceCardsDynamicReward.Current?.dev_AddCards();
}
