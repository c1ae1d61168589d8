/*
 * Asks whether to watch a video for a reward, in three versions: diamonds for the billboard, coins
 * for the shop, and a notice that no video is available. Each version passes its actions, amount
 * and content to SetCinemaPopup, from where the controller and CinemaPopupViewStrategy fill the
 * view. The confirm action differs: for the billboard it hands over to BillboardAd and closes at
 * once, for coins it plays the video and closes after paying, and without a video it just closes.
 */
namespace Solvane;

/// <summary>
/// The confirmation before a video of the billboard or of the shop's free coins: the reward, and whether to watch.
/// </summary>
public sealed class CinemaInitializer : UIInitializer<CinemaPopupController>
{
    /// <summary>
    /// Used for the amount shown, the video and the payment alike, so the three stay in step.
    /// </summary>
    const AdsController.AdType CoinType = AdsController.AdType.rewarded_ad_coins;

    /// <summary>
    /// The view is filled before the panel is shown, so content from an earlier use does not appear
    /// first.
    /// </summary>
    public static void ShowForBillboard()
    {
        UIManager.Get<CinemaInitializer>(UiPanel.CinemaPopup).Initialize();
        UIManager.Show(UiPanel.CinemaPopup);
    }

    public void Initialize() => SetCinemaPopup(ButtonConfirm, Exit);

    /// <summary>The shop's free coins: watch for them when a video can come, else only say that none can.</summary>
    public void ShowCoinContent(bool adAvailable)
    {
        if (adAvailable)
            ShowBeforeAdContentCoin();
        else
            ShowNoVideoContentCoin();
    }

    public void ShowBeforeAdContentCoin() =>
        SetCinemaPopup(
            ButtonConfirmCoin,
            Exit,
            CinemaPopupContent.Coins,
            AdsController.Instance.GetRewardAmount(CoinType)
        );

    /// <summary>
    /// Both buttons just close. The amount of 0 is still written to the label, but SetContent hides
    /// the reward.
    /// </summary>
    public void ShowNoVideoContentCoin() => SetCinemaPopup(Exit, Exit, CinemaPopupContent.NoVideo, 0);

    public void SetCinemaPopup(Action onConfirm, Action onClose) =>
        SetCinemaPopup(onConfirm, onClose, CinemaPopupContent.Diamonds, GetRewardAmountTexts());

    /// <summary>
    /// This method takes the confirm action first, CinemaPopupData the close action. Both are of
    /// type Action, so the compiler would not notice a swap.
    /// </summary>
    void SetCinemaPopup(Action onConfirm, Action onClose, CinemaPopupContent content, int amount) =>
        Controller.Initialize(new CinemaPopupData(onClose, onConfirm, amount, new CinemaPopupViewStrategy(), content));

    /// <summary>Plays the coins' video; the coins come once it has been watched, and only then does the popup close.</summary>
    public void ButtonConfirmCoin()
    {
        // On an error the loader is closed and the message logged, but the popup stays open: on
        // this path Exit is reached through ButtonCollectRewardCoin.
        AdsController.Instance.ShowAd(
            nameof(CinemaInitializer),
            CoinType,
            LoaderController.CloseLoader,
            error =>
            {
                LoaderController.CloseLoader();
                Log.Error(string.Format("Message: {0} \n StackTrace: {1}", error.Message, error.StackTrace));
            },
            ButtonCollectRewardCoin
        );
    }

    /// <summary>Pays the billboard's diamonds straight away, for a view whose button gives them without a video.</summary>
    public void ButtonCollectReward()
    {
        // Read once, so the payment and the flight carry the same number. The grant does not
        // update the counter; that is left to the flight through Counting.
        var amount = GetRewardAmountTexts();
        GameState.Instance.AddDiamonds(amount, EconomySource.RewardedVideo, updateCounter: false);
        new RewardFlight(GiftType.Diamond, amount) { Delay = .25f }
            .Counting(ResourceType.Diamonds)
            .FromCanvas(Vector2.Zero);
        Exit();
    }

    public void ButtonCollectRewardCoin()
    {
        // Asked for again at payment, not taken from the popup's data, so the label plays no part
        // in what is paid.
        var amount = AdsController.Instance.GetRewardAmount(CoinType);
        GameState.Instance.AddCoins(amount, EconomySource.RewardedVideo, updateCounter: false);
        new RewardFlight(GiftType.Coin, amount) { Duration = 2, StartScale = 2 }
            .Counting(ResourceType.Coin)
            .FromCanvas(Vector2.Zero);
        Exit();
    }

    /// <summary>
    /// Gives the number itself, not a text; SetRewardText formats it for the label.
    /// </summary>
    public static int GetRewardAmountTexts() =>
        AdsController.Instance.GetRewardAmount(AdsController.AdType.rewarded_ad_billboard);

    /// <summary>
    /// Reports the click, then starts the video and closes without waiting for its outcome, so this
    /// method pays nothing itself.
    /// </summary>
    public void ButtonConfirm()
    {
        AnalyticsController.Instance.ReportFunnel(nameof(AnalyticsFunnel.BillboardAd), 1, "WatchVideoClicked");
        BillboardAd.Instance.ShowRewardedAd();
        Exit();
    }

    public void ButtonNoAd() => Exit();
}

public enum CinemaPopupContent
{
    Diamonds,
    Coins,
    NoVideo,
}

public sealed record CinemaPopupData(
    Action onCloseButtonClick,
    Action onConfirmButtonClick,
    int rewardAmount,
    CinemaPopupViewStrategy viewStrategy,
    CinemaPopupContent content = CinemaPopupContent.Diamonds
);

public sealed class CinemaPopupController : ViewController<CinemaPopupData, CinemaPopupUI, CinemaPopupViewStrategy>;

public sealed class CinemaPopupViewStrategy : ViewStrategy<CinemaPopupData, CinemaPopupUI>
{
    public override void SetView(CinemaPopupData data, CinemaPopupUI view)
    {
        view.SetCloseButton(data.onCloseButtonClick);
        view.SetConfirmButton(data.onConfirmButtonClick);
        view.SetRewardText(data.rewardAmount);
        view.SetContent(data.content);
    }
}

public sealed class CinemaPopupUI : Component
{
    public ButtonUI closeButton = null!,
        confirmButton = null!;
    public Label rewardText = null!,
        title = null!,
        body = null!;
    public Image rewardIcon = null!,
        picture = null!;
    public SceneObject reward = null!;
    public string rewardParam = "REWARD";

    public void SetContent(CinemaPopupContent content)
    {
        // True for NoVideo too, so that version keeps the coins' title and picture. It differs in
        // its body text, the hidden reward and an OK button without the video icon.
        var coins = content != CinemaPopupContent.Diamonds;
        title.Term = coins ? "CINEMA_TITLE_COINS" : "CINEMA_TITLE";
        body.Term = content == CinemaPopupContent.NoVideo ? "TOAST/36" : "CINEMA_BODY";
        rewardIcon.Sprite = ArtLibrary.Icon(coins ? "coin" : "diamond");
        picture.Sprite = coins
            ? ResourcesHolder.val.coinsPileSprite
            : ArtLibrary.Picture("billboard", ArtVariant.Working);
        reward.SetActive(content != CinemaPopupContent.NoVideo);
        confirmButton.SetButtonLabel(Localization.Get(content == CinemaPopupContent.NoVideo ? "OK" : "CINEMA_WATCH"));
        confirmButton.SetButtonIcon(content == CinemaPopupContent.NoVideo ? null : WorldSigns.Video);
    }

    public void SetCloseButton(Action action) => closeButton.SetButton(action);

    public void SetConfirmButton(Action action) => confirmButton.SetButton(action);

    public void SetRewardText(int amount) => rewardText.Text = Localization.Number(amount);
}
