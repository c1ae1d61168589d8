using System.Globalization;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The confirmation before the billboard's video: the reward, and whether to watch.</summary>
// TODO(rewards): the shop's free-coin variant (ShowBeforeAdContentCoin, ShowNoVideoContentCoin, ButtonConfirmCoin)
public sealed class CinemaInitializer : UIInitializer<CinemaPopupController>
{
    public static void ShowForBillboard()
    {
        UIManager.Get<CinemaInitializer>(UiPanel.CinemaPopup).Initialize();
        UIManager.onShowPanel(UiPanel.CinemaPopup);
    }

    public void Initialize() => SetCinemaPopup(ButtonConfirm, Exit);

    public void SetCinemaPopup(Action onConfirm, Action onClose) =>
        Controller.Initialize(
            new CinemaPopupData(onClose, onConfirm, GetRewardAmountTexts(), new CinemaPopupViewStrategy())
        );

    public static int GetRewardAmountTexts() =>
        AdsController.instance.GetRewardAmount(AdsController.AdType.rewarded_ad_billboard);

    public void ButtonConfirm()
    {
        AnalyticsController.instance.ReportFunnel(nameof(AnalyticsFunnel.BillboardAd), 1, "WatchVideoClicked");
        ReferenceHolder.Get().BillboardAd.ShowRewardedAd();
        Exit();
    }

    public void ButtonNoAd() => Exit();
}

public sealed record CinemaPopupData(
    Action onCloseButtonClick,
    Action onConfirmButtonClick,
    int rewardAmount,
    CinemaPopupViewStrategy viewStrategy
);

public sealed class CinemaPopupController : ViewController<CinemaPopupData, CinemaPopupUI, CinemaPopupViewStrategy>;

public sealed class CinemaPopupViewStrategy : ViewStrategy<CinemaPopupData, CinemaPopupUI>
{
    public override void SetView(CinemaPopupData data, CinemaPopupUI view)
    {
        view.SetCloseButton(data.onCloseButtonClick);
        view.SetConfirmButton(data.onConfirmButtonClick);
        view.SetRewardText(data.rewardAmount);
    }
}

public sealed class CinemaPopupUI : Component
{
    public ButtonUI closeButton = null!,
        confirmButton = null!;
    public Label rewardText = null!;
    public string rewardParam = "REWARD";

    public void SetCloseButton(Action action) => closeButton.SetButton(action);

    public void SetConfirmButton(Action action) => confirmButton.SetButton(action);

    public void SetRewardText(int amount) => rewardText.Text = amount.ToString(CultureInfo.InvariantCulture);
}

[Panel(UiPanel.CinemaPopup)]
static class CinemaPopupLayout
{
    static SceneObject Build()
    {
        var view = new CinemaPopupUI();
        return Popup(
                "CINEMA_TITLE",
                width: 860,
                out view.closeButton,
                Stage(Icon(ArtLibrary.Picture("billboard", ArtVariant.Working), 300)).Wide(),
                Label("CINEMA_BODY", TextStyle.Body),
                Amount(out view.rewardText, "diamond", 72),
                Button(out view.confirmButton, "CINEMA_WATCH", ButtonStyle.Advert, WorldSigns.Video).Named("Watch")
            )
            .Having(view, new CinemaPopupController(), new CinemaInitializer());
    }
}
