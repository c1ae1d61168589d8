/*
 * Decides what a donation shows and what confirming it does. Each Open keeps the caller's
 * callback, fills the panel's data and shows it. In the chapter form the confirm button leads to
 * Donate, which takes the goods or money, announces the gift to the story and calls back, or deals
 * with a shortfall. In the event form it just closes the panel and calls back.
 */
namespace Solvane;

/// <summary>Hands over coins, diamonds or goods for a chapter's task, or for an event's, which does the taking itself.</summary>
public sealed class StoryDonatePanelInitializer : UIInitializer<StoryDonatePanelController>
{
    Action? onDonate;
    Action? onExit;

    static GameState Player => GameState.Instance;

    public void Open(
        QuestsTaskPanelData row,
        StoryActionItem item,
        int goal,
        StoryChapter chapter,
        Action? donateAction
    )
    {
        // A failure while preparing the panel is logged and the panel closed, so it does not
        // spread to the caller; running out of memory is let through.
        try
        {
            onDonate = donateAction;
            var held = item is StoryActionItemResourceItem { Item: { } stock }
                ? Player.GetItemCount(stock)
                : Player.CoinAmount;
            Controller.Initialize(
                new StoryDonatePanelData
                {
                    infoTextParams = item.GetLocalization(),
                    donateIcon = row.taskIcon,
                    currentAmount = held,
                    donateRequire = goal,
                    closeDonatePopupAction = Exit,
                    donateConfirmButtonAction = () => Donate(item, goal, chapter),
                }
            );
            ShowPanel();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Exception(error, "The donation could not be shown");
            Exit();
        }
    }

    /// <summary>For an event: nothing is taken here; the caller donates when confirmed.</summary>
    public void Open(ItemRef item, int goal, Action? donateAction, Action? exitAction)
    {
        onDonate = donateAction;
        onExit = exitAction;
        Controller.Initialize(
            new StoryDonatePanelData
            {
                infoTextParams = Localization.Get(ResourcesHolder.val.GetItemInfos(item).Name),
                donateIcon = ResourcesHolder.val.GetSpriteForItem(item),
                currentAmount = Player.GetItemCount(item),
                donateRequire = goal,
                closeDonatePopupAction = () =>
                {
                    // Closes before calling back, so that a panel the callback opens is not shut
                    // by this Exit.
                    Exit();
                    onExit?.Invoke();
                },
                donateConfirmButtonAction = () =>
                {
                    Exit();
                    onDonate?.Invoke();
                },
            }
        );
        ShowPanel();
    }

    /// <summary>
    /// Closes the panel without calling onExit, which only the event form's close button runs.
    /// </summary>
    public override void Exit() => UIManager.Close(UiPanel.DonatePopup);

    /// <summary>
    /// Settles a confirmed donation from the balance at the moment of the click, not the amount
    /// drawn at opening. The coin case must stand before the plain currency case, which would match
    /// it too and ask for diamonds. An item of another kind changes nothing.
    /// </summary>
    void Donate(StoryActionItem item, int goal, StoryChapter chapter)
    {
        switch (item)
        {
            case StoryActionItemCurrency when item.Tag == StoryActionParameters.AnyCoinSource:
                // Exactly enough is enough. With 60 coins and a goal of 100 the player is offered
                // the missing 40.
                if (Player.CoinAmount >= goal)
                {
                    Player.RemoveCoins(goal, EconomySource.StoryDonate);
                    AnnounceCurrency(goal, item.Tag, chapter);
                    Exit();
                    onDonate?.Invoke();
                }
                else
                    Shortfall.Offer(
                        [new MissingCoin(goal - Player.CoinAmount, $"{MissingResoucesCategory.QuestDonation}", "")],
                        onBought: () =>
                        {
                            Exit();
                            onDonate?.Invoke();
                        },
                        onResigned: Exit
                    );
                break;
            case StoryActionItemCurrency:
                if (Player.diamondAmount >= goal)
                {
                    Player.RemoveDiamonds(goal, EconomySource.StoryDonate, true);
                    // Told under the task's own tag and chapter, so that this task and no other counts it.
                    AnnounceCurrency(goal, item.Tag, chapter);
                    onDonate?.Invoke();
                    Exit();
                }
                else
                {
                    // Too few diamonds lead to the shop, with this panel closed; the callback
                    // given to the shop reopens the story popup on the chapter's character.
                    AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.MissingDiamonds;
                    UIManager
                        .Find<IAPShopUI>(UiPanel.IAPShopPopup)
                        ?.Open(
                            IAPShopSection.sectionDiamonds,
                            () => StoryPopupInitializer.Show(chapter.ChapterCharacterTag, false),
                            true
                        );
                    UIManager.Show(UiPanel.IAPShopPopup);
                    Exit();
                }
                break;
            case StoryActionItemResourceItem { Item: { } wanted }:
                // With 2 held of 5 the offer is for 3, but the callback takes all 5, counting on
                // the bought ones being in stock by then.
                var held = Player.GetItemCount(wanted);
                if (held < goal)
                    Shortfall.Offer(
                        [
                            new MissingItem(
                                ResourcesHolder.val.GetItemInfos(wanted),
                                goal - held,
                                $"{MissingResoucesCategory.QuestDonation}",
                                ""
                            ),
                        ],
                        onBought: () => TakeAndAnnounce(wanted, goal),
                        onResigned: Exit
                    );
                else
                    TakeAndAnnounce(wanted, goal);
                break;
        }
    }

    static void AnnounceCurrency(int amount, string tag, StoryChapter chapter) =>
        StoryNotificationCenter.Instance.donateCurrencyActionEvent.Invoke(
            new(StoryAction.StoryActionType.DONATE, StoryAction.StoryActionSubject.CURRENCY, amount, tag, chapter)
        );

    /// <summary>
    /// Takes the goods first; if that fails, nothing is announced and onDonate is not called. The
    /// announcement goes out before onDonate, which for a chapter rebuilds the story popup and
    /// should find the gift already counted.
    /// </summary>
    void TakeAndAnnounce(ItemRef item, int goal)
    {
        if (!Player.GetItem(item, goal, EconomySource.StoryDonate))
        {
            Exit();
            return;
        }
        StoryNotificationCenter.Instance.donateItemActionEvent.Invoke(
            new(StoryAction.StoryActionType.DONATE, StoryAction.StoryActionSubject.RESOURCE, item, goal)
        );
        Exit();
        onDonate?.Invoke();
    }
}
