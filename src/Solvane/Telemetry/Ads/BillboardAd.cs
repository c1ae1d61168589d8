/*
 * Polls whether a rewarded billboard video can be watched and lets the answer decide both the
 * object's look and what a tap does. The repeating check from OnStart fills isAvailable and
 * isAdOnDailyLimit; SetSprite turns them into a model variant and an animator state, and OnClick
 * reads them to choose between a message and the cinema popup. From there ShowRewardedAd plays the
 * video, and RewardPlayer pays the diamonds and runs the check again. The popup's opening is
 * reported as funnel step 0 and the reward as step 2.
 */
namespace Solvane;

/// <summary>
/// The billboard by the road: it glows while a billboard video can be watched, and a tap offers one for diamonds.
/// </summary>
public sealed class BillboardAd : SuperObject
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static BillboardAd Instance => ReferenceHolder.Get().BillboardAd;

    public const string UNLOCK_AT_LEVEL = "UNLOCKS_AT_LEVEL";
    public const string Placement = "BillboardAd";
    public const string IdleState = "Billboard_Idle";
    public const string GlowState = "Billboard_Glow";
    public const int UnlockLevel = 4;
    const int DailyLimitMessage = 65;
    const float FirstCheckSeconds = 5,
        CheckEverySeconds = 2;

    public Animator anim = null!;
    public ModelRenderer sr = null!;
    public string spriteAvailable = ArtVariant.Working;
    public string spriteUnavailable = "";
    public bool isAvailable;
    public bool isAdOnDailyLimit;

    const AdsController.AdType Type = AdsController.AdType.rewarded_ad_billboard;

    protected override void OnStart() => CallEvery(FirstCheckSeconds, CheckEverySeconds, CheckBillboardAvailability);

    /// <summary>
    /// Overridden with an empty body, so the base class's version does not run for the billboard.
    /// </summary>
    public override void IsoDestroy() { }

    public void CheckBillboardAvailability()
    {
        // A null GameState fails this pattern just as a level below 4 does. In both cases only
        // isAvailable is cleared; the look and the last daily-limit answer stay as they were.
        if (GameState.Instance is { actualLevel: >= UnlockLevel })
        {
            isAvailable = AdsController.Instance.IsAdAvailable(Placement, Type);
            isAdOnDailyLimit = AdsController.Instance.IsAdOnDailyLimit(Type);
            SetSprite();
        }
        else
            isAvailable = false;
    }

    public void SetSprite()
    {
        // A video that is available but over the daily limit leaves the board idle, as does
        // visiting mode.
        var glowing = isAvailable && !isAdOnDailyLimit && !visitingMode;
        sr.Variant = glowing ? spriteAvailable : spriteUnavailable;
        anim.Play(glowing ? GlowState : IdleState);
    }

    public override void OnClick()
    {
        // Returns before the click sound, so a tap in visiting mode gives no response from this
        // method.
        if (visitingMode)
            return;
        SoundsController.Instance.PlayAddResourceInProdiction();
        // Both flags date from the last check, not from the tap. Each refusal below that rests on
        // them therefore runs the check again after its message, so the next tap meets a newer
        // answer.
        if (isAdOnDailyLimit)
        {
            ShowErrorDailyLimitReached();
            CheckBillboardAvailability();
            return;
        }
        if (GameState.Instance.actualLevel < UnlockLevel)
        {
            MessageController.Instance.ShowMessage(Localization.Format(UNLOCK_AT_LEVEL, UnlockLevel));
            return;
        }
        if (isAvailable)
        {
            CinemaInitializer.ShowForBillboard();
            AnalyticsController.Instance.ReportFunnel(nameof(AnalyticsFunnel.BillboardAd), 0, "PopUpOpen");
            return;
        }
        ShowError();
        CheckBillboardAvailability();
    }

    /// <summary>The cinema popup's confirm: the video itself.</summary>
    public void ShowRewardedAd()
    {
        // Cleared before the video is asked for, so SetSprite below puts the board to idle and
        // another tap finds nothing to open until a check sets it again.
        isAvailable = false;
        AdsController.Instance.ShowAd(Placement, Type, LoaderController.CloseLoader, error =>
        {
            LoaderController.CloseLoader();
            Log.Error(string.Format("Message: {0} \n StackTrace: {1}", error.Message, error.StackTrace));
        });
        SetSprite();
    }

    /// <summary>Pays the billboard's diamonds; they reach the counter when their flight lands.</summary>
    public void RewardPlayer(bool onlyDiamonds)
    {
        var amount = AdsController.Instance.GetRewardAmount(Type);
        // The balance grows here at once, while updateCounter: false leaves the displayed number
        // to the flight below, which is given the same amount.
        GameState.Instance.AddDiamonds(amount, EconomySource.RewardedVideo, updateCounter: false);
        new RewardFlight(GiftType.Diamond, amount) { Delay = .25f, Duration = 1.75f }
            .Counting(ResourceType.Diamonds)
            .FromCanvas(Vector2.Zero);
        CheckBillboardAvailability();
        AnalyticsController.Instance.ReportFunnel(nameof(AnalyticsFunnel.BillboardAd), 2, "RewardAwarded");
    }

    public void ShowError() => MessageController.Instance.ShowMessage(AdsController.NoVideoMessage);

    public void ShowErrorDailyLimitReached() => MessageController.Instance.ShowMessage(DailyLimitMessage);
}
