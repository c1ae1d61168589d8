/*
 * Runs one popup in two guises, the offer before the video and the prize after it. Initialize
 * turns the popup type and reward into an AdGuyPopupData record, which the controller hands to
 * AdGuyPopupDefaultStrategy to write into the widgets of AdGuyPopupUI. The buttons lead back to
 * the initializer or on to the rewarded ad. The field rew doubles as the record of whether the
 * prize has still to fly.
 */
namespace Solvane;

public enum AdGuyPopupType
{
    Default,
    show,
    claim,
}

/// <summary>
/// The advertising guy's popup: first what he offers for a video, and after the video what was won, which flies into
/// the counters however the popup is closed.
/// </summary>
public sealed class AdGuyPopupInitializer : UIInitializer<AdGuyPopupController>
{
    public const string OfferTerm = "AD_GUY_OFFER";
    public const string WonTerm = "CINEMA_YOU_GOT";

    public AdGuyPopupController adGuyPopupController => Controller;
    public GiftReward? rew;
    public AdGuyPopupType popupType;
    public Action? onClaim;

    /// <summary>
    /// Only the show type gets the offer guise; other types get the claim texts and button. With no
    /// reward the picture is empty and the amount reads x0.
    /// </summary>
    public void Initialize(AdGuyPopupType type, GiftReward? reward, Action? claim)
    {
        (popupType, rew, onClaim) = (type, reward, claim);
        var shows = type == AdGuyPopupType.show;
        Controller.Initialize(
            new AdGuyPopupData
            {
                closeButtonAction = Exit,
                rewardItem = reward?.GetSprite(),
                rewardAmount = reward?.amount ?? 0,
                subTextVersion = shows ? OfferTerm : WonTerm,
                confirmButtonAction = shows ? AdGuyOfferController.Instance.ShowRewardedAd : Claim,
                isConfirmTextActive = !shows,
                isPlayButtonImageActive = shows,
            }
        );
    }

    void Claim()
    {
        // This empties rew, so the Exit below finds nothing left to fly and only closes the panel.
        FlyReward();
        SolvaneAreasMapController.Map?.adGuy.GetAdGuyAnimator()?.Play(AdGuy.THANKS_STATE);
        Exit();
    }

    public override void Exit()
    {
        // An offer that is merely closed must not fly, as nothing has been won yet; hence the test
        // of the type.
        if (rew is not null && popupType == AdGuyPopupType.claim)
        {
            FlyReward();
            onClaim?.Invoke();
        }
        UIManager.Close(UiPanel.AdGuyPopup);
    }

    /// <summary>The reward was granted when the video was watched; here it flies, once.</summary>
    void FlyReward()
    {
        rew?.RunCollectAnimation();
        // Cleared so that a second way out of the popup cannot repeat the animation.
        rew = null;
    }
}

public sealed class AdGuyPopupData
{
    public Action? closeButtonAction,
        confirmButtonAction;
    public string subTextVersion = "";
    public Sprite? rewardItem;
    public int rewardAmount;
    /// <summary>
    /// Besides the button's label, isConfirmTextActive decides its style, the popup's title and the
    /// glow.
    /// </summary>
    public bool isConfirmTextActive,
        isPlayButtonImageActive;
}

public sealed class AdGuyPopupController : ViewController<AdGuyPopupData, AdGuyPopupUI, AdGuyPopupDefaultStrategy>;

public sealed class AdGuyPopupDefaultStrategy : ViewStrategy<AdGuyPopupData, AdGuyPopupUI>
{
    /// <summary>
    /// Sets each widget that differs between the guises both ways, so a view last used for a prize
    /// turns back fully into an offer.
    /// </summary>
    public override void SetView(AdGuyPopupData data, AdGuyPopupUI view)
    {
        view.closeButton.SetButton(data.closeButtonAction);
        view.confirmButton.SetButton(data.confirmButtonAction);
        view.rewardItem.Sprite = data.rewardItem;
        view.rewardAmount.Text = $"x{Localization.Number(data.rewardAmount)}";
        view.subText.Term = data.subTextVersion;
        view.title.Term = data.isConfirmTextActive ? AdGuyPopupUI.WonTitle : AdGuyPopupUI.OfferTitle;
        view.confirmButton.SetButtonLabel(
            Localization.Get(data.isConfirmTextActive ? "UNBOXING_COLLECT" : "CINEMA_WATCH")
        );
        view.confirmButton.SetStyle(data.isConfirmTextActive ? ButtonStyle.Confirm : ButtonStyle.Advert);
        view.playImage.SetActive(data.isPlayButtonImageActive);
        view.glow.SetActive(data.isConfirmTextActive);
    }
}

public sealed class AdGuyPopupUI : Component
{
    public const string OfferTitle = "AD_GUY_TITLE";
    public const string WonTitle = "AD_GUY_WON_TITLE";

    public ButtonUI closeButton = null!,
        confirmButton = null!;
    public Label subText = null!,
        title = null!,
        rewardAmount = null!;
    public Image rewardItem = null!,
        playImage = null!;
    public SceneObject glow = null!;
}
