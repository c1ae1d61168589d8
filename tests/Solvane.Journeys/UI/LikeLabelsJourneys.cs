using Solvane.Dev;

namespace Solvane.Journeys;

/// <summary>Labels in one role side by side are drawn at one size, also where the longest is long, as in Russian.</summary>
public class LikeLabelsJourneys
{
    /// <summary>
    /// Screens whose rows held one long label that shrank beside its neighbours in Russian: the two choices of a save,
    /// the counts of Ann's tasks ("300/300"), a tooltip's cost and count beside a long time, and a member of staff's
    /// figures on the job board ("1 240" above "310").
    /// </summary>
    [Theory]
    [InlineData("choices of a save")]
    [InlineData("Ann's tasks")]
    [InlineData("a tooltip's facts")]
    [InlineData("the job board's staff")]
    public void A_row_of_like_labels_is_drawn_at_one_size_in_russian(string screen)
    {
        using var game = Game.StartNew();
        var problems = game.Ask(() =>
        {
            Localization.Language = "Russian";
            Open(screen);
            Player.Wait(1);
            return ScreenInspector.Problems().Where(problem => problem.Contains("drawn smaller")).ToList();
        });
        Assert.Empty(problems);
    }

    static void Open(string screen)
    {
        switch (screen)
        {
            case "choices of a save":
                Staging.SetLevel(12);
                AccountManager.ShowAccountChoose(
                    new(27, UserModel.Providers.GAMECENTER, "gc-0123456789abcdef", "theirs")
                );
                break;
            case "Ann's tasks":
                var list = Staging.AnnsListPaying(38);
                UIManager.Show(UiPanel.DialoguePopup);
                UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup).InitChapterTalk(list);
                break;
            case "a tooltip's facts":
                ToolTipController.Instance.ShowToolTip(
                    new()
                    {
                        toolTipType = ToolTipType.SowingProductionDescription,
                        ToolTipTitleKey = ResourcesHolder.val.items.Find("aloe_vera")!.Name,
                        CurrencyImage = ResourcesHolder.val.coinSprite,
                        SowingItemProductionCost = 12,
                        ItemProductionTimeText = TimeHelper.GetFormattedTime(150),
                        ItemProductionBonusTimeText = TimeHelper.GetFormattedTime(30),
                        ItemAmountInStorage = 7,
                    }
                );
                break;
            case "the job board's staff":
                Staging.SetLevel(9);
                if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
                    Staging.Place("Massage");
                Player.Room("Massage").HealNow(isFree: true);
                ClientWaveController.Instance.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
                Player.WaitForClientAt("Massage");
                var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
                Staging.Order("Massage", 150, 1240, 310, [.. crops.Take(4).Select(crop => (crop.reference, 2))]);
                Player.Room("Massage").ShowQueuePopup();
                break;
        }
    }
}
