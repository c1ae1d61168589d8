/*
 * Reads how far the bookings of one treatment have come from ClientWaveController and shows it in
 * a popup. The initializer packs the numbers, texts and close action into one data object and
 * hands it to the controller, which takes the strategy that the data itself carries. That strategy
 * copies the data into the view through the view's setters. The values are read once per
 * Initialize call, so later progress shows only after another call. The close button and a missing
 * room info both leave through Exit.
 */
namespace Solvane;

/// <summary>What the booking counter of a treatment counts: steps done of how many, and the rewards the next full one pays.</summary>
public sealed class ServiceCounterPopupInitializer : UIInitializer<ServiceCounterPopupController>
{
    public const string HEADER_TITLE = "SCHEDULE_TITLE";

    public ServiceCounterPopupController popupController => Controller;

    /// <summary>
    /// The steps of the round in progress: the count of steps runs on past the goal, and each goal reached starts a
    /// new round, so that the counter never reads more than its goal.
    /// </summary>
    public static int StepsThisRound(int steps, int goal) => steps <= 0 || goal <= 0 ? 0 : (steps - 1) % goal + 1;

    public void Initialize(TreatmentRoomInfo? info)
    {
        // Without a room there is no treatment to count, so the panel is closed before the
        // controller gets any data.
        if (info == null)
        {
            Exit();
            return;
        }
        var waves = ClientWaveController.Instance;
        var type = info.TypeOfTreatRoom;
        // The step count is folded into the current round while the goal is passed as it is. With
        // a goal of 5, step 5 reads 5 of 5, since (5 - 1) % 5 + 1 = 5, and step 7 reads 2 of 5.
        Controller.Initialize(
            new()
            {
                headerTitle = Localization.Get(HEADER_TITLE),
                treatmentName = Localization.Get(info.ShopTitle),
                treatmentSprite = info.roomGfxSymbol,
                counterCurrentValue = StepsThisRound(waves.GetCurrentRewardStep(type), waves.GetMaxRewardStep(type)),
                counterMaxValue = waves.GetMaxRewardStep(type),
                numberOfRewards = waves.GetCurrentRewardAmount(type),
                onCloseButtonClick = Exit,
            }
        );
    }

    public override void Exit() => UIManager.Close(UiPanel.ServiceCounterPopup);
}

public sealed class ServiceCounterPopupData
{
    /// <summary>
    /// Set from the start, so a caller that fills in only texts and numbers still gets a working
    /// strategy.
    /// </summary>
    public ServiceCounterPopupViewStrategy viewStrategy = new();
    public string headerTitle = "";
    public string treatmentName = "";
    public Sprite? treatmentSprite;
    public int counterCurrentValue,
        counterMaxValue,
        numberOfRewards;
    public Action? onCloseButtonClick;
}

public sealed class ServiceCounterPopupUI : Component
{
    public Label headerTitle = null!,
        treatmentName = null!,
        numberOfRewards = null!;
    public Image treatmentIcon = null!;
    public ProgressBarUI counter = null!;
    public ButtonUI closeButton = null!;

    public void SetHeaderTitle(string text) => headerTitle.Text = text;

    public void SetTreatmentName(string text) => treatmentName.Text = text;

    public void SetTreatmentSprite(Sprite? sprite) => treatmentIcon.Sprite = sprite;

    public void SetCounter(int current, int max, bool onInit) => counter.SetBar(current, max, onInit: onInit);

    public void SetNumberOfRewards(int number) => numberOfRewards.Text = $"x{Localization.Number(number)}";

    public void SetCloseButtonAction(Action? action) => closeButton.SetButton(action);
}

public sealed class ServiceCounterPopupController : ViewController<ServiceCounterPopupData, ServiceCounterPopupUI>
{
    protected override ViewStrategy<ServiceCounterPopupData, ServiceCounterPopupUI>? StrategyFor(
        ServiceCounterPopupData model
    )
    {
        // The field has a default, so null here means that a caller overwrote it. It is logged and
        // then returned unchanged.
        if (model.viewStrategy == null)
            Log.Error("view strategy is null");
        return model.viewStrategy;
    }
}

public sealed class ServiceCounterPopupViewStrategy : ViewStrategy<ServiceCounterPopupData, ServiceCounterPopupUI>
{
    public override void SetView(ServiceCounterPopupData data, ServiceCounterPopupUI view)
    {
        view.SetHeaderTitle(data.headerTitle);
        view.SetTreatmentName(data.treatmentName);
        view.SetTreatmentSprite(data.treatmentSprite);
        view.SetCounter(data.counterCurrentValue, data.counterMaxValue, onInit: false);
        view.SetNumberOfRewards(data.numberOfRewards);
        view.SetCloseButtonAction(data.onCloseButtonClick);
    }
}
