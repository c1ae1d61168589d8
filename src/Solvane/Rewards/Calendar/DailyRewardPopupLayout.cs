/*
 * Builds the object tree of the daily gift popup and ties it to its code. The out arguments of the
 * widgets put each label, icon and button into the fields of one DailyRewardPopupUI while the tree
 * is made, and Having attaches that view with its controller and initializer. DayCard does the
 * same for a single day's card.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DailyRewardPopup)]
static class DailyRewardPopupLayout
{
    const float Width = 1100;

    static SceneObject Build()
    {
        // SetDays fills the cards only when the day count equals this length, so the five here
        // must match the entries of CalendarConfig.data.
        var view = new DailyRewardPopupUI { days = new DailyRewardDayController[5] };
        var cards = new SceneObject[5];
        // The out argument stores each controller at its card's own index, which keeps models and
        // cards in the same order; index 0 is named Day1.
        for (var i = 0; i < cards.Length; i++)
            cards[i] = DayCard(out view.days[i]).Named($"Day{i + 1}");
        return Popup(
                "DAILY_REWARD/TITLE",
                Width,
                Column(
                    20,
                    Row(
                        24,
                        Stage(Stack(200, 240).As(out view.characterPivot)),
                        Label("DAILY_REWARD/BODY", TextStyle.Body).Width(720)
                    ),
                    Row(14, cards),
                    Row(
                        30,
                        Well(
                            Icon(out view.rewardIcon, 100),
                            Row(
                                12,
                                Icon("coin", 60).As(out view.coinsRewardIcon),
                                Label(out view.coinsAmount, TextStyle.Amount).Named("CoinsAmount")
                            ),
                            Row(
                                12,
                                Icon("diamond", 60).As(out view.diamondsRewardIcon),
                                Label(out view.diamondsAmount, TextStyle.Amount).Named("DiamondsAmount")
                            )
                        ),
                        Button(out view.collectButton, "DAILY_REWARD/COLLECT", ButtonStyle.Confirm).Named("Collect"),
                        Button(out view.doubleForAdButton, "UNBOXING_DOUBLE", ButtonStyle.Advert).Hidden()
                    )
                )
            )
            .Having(view, new DailyRewardPopupController(), new DailyRewardInitializer());
    }

    /// <summary>
    /// Both backgrounds have the card's full size, and the day's strategy shows one of them. The
    /// picture's object is kept as reward, so hiding it leaves the day label visible. The pulse
    /// starts disabled and waits for a trigger.
    /// </summary>
    static SceneObject DayCard(out DailyRewardDayController controller)
    {
        // Made before the tree, because the out arguments below write into its fields.
        var day = new DailyRewardDayUI();
        var card = Stack(
                180,
                250,
                Stack(180, 250).On(Skins.Well).As(out day.BG_inactive),
                Stack(180, 250).On(Skins.Card).As(out day.BG_active),
                Column(
                    6,
                    Label(out day.dayLabel, TextStyle.Caption),
                    Stack(
                        150,
                        150,
                        Sunburst(190).As(out day.glow),
                        Icon(out day.rewardImage, 130)
                            .At(Anchor.Center)
                            .As(out day.reward)
                            .Having(day.anim = new PulseAnimation { Enabled = false }),
                        Icon("checkmark", 70).At(Anchor.BottomRight, -4, -4).As(out day.checkmark)
                    )
                )
            )
            .Having(day, controller = new DailyRewardDayController());
        return card;
    }
}
