/*
 * Runs two story popups, one asking for a name and one taking a donation. In each, the initializer
 * packs texts, amounts and callbacks into a data object and hands it to its controller, and the
 * view strategy writes that data into the view which the static layout built. Button presses
 * return through those callbacks to the initializer, which carries out the deed and runs the
 * caller's action. The caller's actions are kept in fields, so a new opening replaces those of the
 * last one. Data goes in before the panel is shown.
 */
using static Solvane.Widgets;

namespace Solvane;

public sealed class CharacterNamePopupData
{
    public Action? onExitButtonPress;
    public TextInputPanelData textInputPanelData = new();
    /// <summary>
    /// Null makes the strategy fall back to QUESTS/NAME_SOMETHING.
    /// </summary>
    public string? popupTitle;
}

public sealed class CharacterNamePopup : Component
{
    public ButtonUI CloseButton = null!;
    public TextInputPanelUI textInputPanel = null!;
    public Label panelTitle = null!;
}

public sealed class CharacterNamePopupController
    : ViewController<CharacterNamePopupData, CharacterNamePopup, CharacterNamePopupStrategy>
{
    /// <summary>
    /// Null while the controller has no popupUI; SetCharacterNameInput turns that into an empty
    /// name, which then fails the length check.
    /// </summary>
    public string? GetCharacterName() => popupUI?.textInputPanel.GetText();

    public void SetInputTextSelected() => popupUI?.textInputPanel.SetSelected();
}

public sealed class CharacterNamePopupStrategy : ViewStrategy<CharacterNamePopupData, CharacterNamePopup>
{
    public override void SetView(CharacterNamePopupData data, CharacterNamePopup view)
    {
        view.panelTitle.Term = data.popupTitle ?? "QUESTS/NAME_SOMETHING";
        view.CloseButton.SetButton(data.onExitButtonPress);
        // Empties the field whenever data is set, so a name typed at an earlier opening does not
        // linger. Setting the data again while the popup is open would also wipe what the player
        // has typed.
        view.textInputPanel.SetText("");
        view.textInputPanel.SetupTextInputPanel(data.textInputPanelData);
    }
}

/// <summary>Asks the player for a name that the story keeps: the dog's, the band's, the elephant's.</summary>
public sealed class CharacterNamePopupInitializer : UIInitializer<CharacterNamePopupController>
{
    /// <summary>
    /// A minimum, counted after trimming: "Rex" passes, while " Al " counts as 2 and is refused.
    /// </summary>
    public const int CHARACTER_NAME_LENGTH = 3;
    public const string WRONG_CHARACTER_NAME = "WRONG_CHARACTER_NAME";
    /// <summary>
    /// These strings are matched exactly in GetPopupTitleKey, and the same key goes on to
    /// SetCharacterName and the FILL event, so changing one affects more than the title.
    /// </summary>
    public const string JOSH_CHAPTER_TAG = "Josh_dog_name",
        MIA_CHAPTER_TAG = "Mia_band_name",
        CHAKRI_CHAPTER_TAG = "Chai_elephant_name";
    public const string NAME_DOG_KEY = "QUESTS/NAME_DOG",
        NAME_BAND_KEY = "QUESTS/NAME_BAND",
        NAME_ELEPHANT_KEY = "QUESTS/NAME_ELEPHANT";

    public string storyCharacterTag = "";
    public Action? onSet;

    public static void Open(string key, Action? onSet)
    {
        // Without the panel nothing opens, and onSet is not called either.
        if (UIManager.Find<CharacterNamePopupInitializer>(UiPanel.StoryCharacterNamePopup) is not { } popup)
            return;
        popup.Initialize(key, onSet);
        UIManager.onShowPanel(UiPanel.StoryCharacterNamePopup);
    }

    /// <summary>
    /// Stores the key and the action for SetCharacterNameInput, which runs later from the confirm
    /// button. The input panel gets IsValidName as its validator, with one action for a refused
    /// text and one for an accepted text.
    /// </summary>
    public void Initialize(string key, Action? onSetAction)
    {
        storyCharacterTag = key;
        onSet = onSetAction;
        Controller.Initialize(
            new CharacterNamePopupData
            {
                popupTitle = GetPopupTitleKey(key),
                onExitButtonPress = Exit,
                textInputPanelData = new()
                {
                    textInputValidator = IsValidName,
                    onInvalidTextInputConfirmAction = ShortName,
                    onValidTextInputConfirmAction = () => SetCharacterNameInput(""),
                },
            }
        );
        // The selection happens in a delayed call, by which time the controller may be gone;
        // OrNull and the null check then turn it into a no-op.
        Routines.CallAfter(1, () => Controller.OrNull()?.SetInputTextSelected());
    }

    /// <summary>
    /// At least three characters, none of those that hold the story's save together: a name with one of them would
    /// take the story apart when it is next read.
    /// </summary>
    public static bool IsValidName(string text) =>
        text.Trim().Length >= CHARACTER_NAME_LENGTH && !StoryParser.HasSeparator(text);

    /// <summary>
    /// An unknown key gives null rather than an error, so the popup still opens, under the general
    /// title.
    /// </summary>
    public static string? GetPopupTitleKey(string key) =>
        key switch
        {
            JOSH_CHAPTER_TAG => NAME_DOG_KEY,
            MIA_CHAPTER_TAG => NAME_BAND_KEY,
            CHAKRI_CHAPTER_TAG => NAME_ELEPHANT_KEY,
            _ => null,
        };

    public void ShortName() => MessageController.instance.ShowMessage(Localization.Get(WRONG_CHARACTER_NAME));

    /// <summary>
    /// Stores the name and finishes the popup. An empty argument means "read the input field",
    /// which is how the confirm button calls it; any other text is used as given.
    /// </summary>
    public void SetCharacterNameInput(string name)
    {
        if (name == "")
            name = Controller.GetCharacterName() ?? "";
        name = name.Trim();
        // Checked again after trimming, because a name passed in directly has not been through the
        // input panel's validator. A refusal shows the message and leaves the popup open for
        // another try.
        if (!IsValidName(name))
        {
            ShortName();
            return;
        }
        // The name is handed over before the FILL event goes out, and the caller's action follows
        // both. Exit comes last, so an exception thrown by a listener or by onSet would leave the
        // popup open.
        StorySynchronizer.Instance.SetCharacterName(storyCharacterTag, name);
        StoryNotificationCenter.Instance.interactActionEvent.Invoke(
            new(
                StoryAction.StoryActionType.FILL,
                StoryAction.StoryActionSubject.STORY_CHARACTER_NAME,
                1,
                storyCharacterTag
            )
        );
        onSet?.Invoke();
        Exit();
    }
}

[Panel(UiPanel.StoryCharacterNamePopup, Background = ScreenBackgroundType.vignette)]
static class CharacterNamePopupLayout
{
    static SceneObject Build()
    {
        var view = new CharacterNamePopup();
        return Popup(
                out view.panelTitle,
                900,
                out view.CloseButton,
                Label("QUESTS/NAME_BODY", TextStyle.Body).Wide(),
                TextInputPanel(out view.textInputPanel, 640, "QUESTS/NAME_CONFIRM", "QUESTS/NAME_PLACEHOLDER", 16)
            )
            .Having(view, new CharacterNamePopupController(), new CharacterNamePopupInitializer());
    }
}

public sealed class StoryDonatePanelData
{
    public string headerTitle = "DONATE";
    public string infoText = "DONATE_QUESTION";
    /// <summary>
    /// Fills parameter "0" of infoText; both Open methods put the localized name of what is asked
    /// for here.
    /// </summary>
    public string infoTextParams = "";
    public Sprite? donateIcon;
    /// <summary>
    /// The amount held when the popup opened. It is only for display: Donate reads the player's
    /// stock again on confirmation.
    /// </summary>
    public int currentAmount;
    public int donateRequire;
    public Action? closeDonatePopupAction;
    public Action? donateConfirmButtonAction;
}

public sealed class StoryDonatePanelUI : Component
{
    public Label _headerTitle = null!;
    public Label _infoText = null!;
    public ButtonUI closeButton = null!;
    public Color defaultColour = Theme.Ink;
    public Color notEnoughResourcesColour = Theme.Lacking;
    public Image donateIcon = null!;
    public Label donateAmount = null!;
    public ButtonUI donateConfirmButton = null!;
}

public sealed class StoryDonatePanelController
    : ViewController<StoryDonatePanelData, StoryDonatePanelUI, StoryDonatePanelViewStrategy>;

public class StoryDonatePanelViewStrategy : ViewStrategy<StoryDonatePanelData, StoryDonatePanelUI>
{
    public override void SetView(StoryDonatePanelData data, StoryDonatePanelUI view)
    {
        // Runs before any field is written, so a subclass that overrides Clear cannot wipe the new
        // values.
        Clear(view);
        view._headerTitle.Term = data.headerTitle;
        view._infoText.SetTerm(data.infoText);
        view._infoText.SetParameter("0", data.infoTextParams);
        view.donateIcon.Show(data.donateIcon);
        // Holding exactly the required amount counts as enough: 50 of 50 keeps the default colour,
        // 49 of 50 takes the other one.
        var colour = data.currentAmount < data.donateRequire ? view.notEnoughResourcesColour : view.defaultColour;
        // Two colour tags, so that only the held amount changes colour and the required amount
        // after the slash keeps the default.
        view.donateAmount.Text =
            $"<color=#{colour.ToHex(true)}>{Localization.Number(data.currentAmount)}</color><color=#{view.defaultColour.ToHex(true)}>/{Localization.Number(data.donateRequire)}</color>";
        view.donateConfirmButton.SetButton(data.donateConfirmButtonAction);
        view.closeButton.SetButton(data.closeDonatePopupAction);
    }

    public virtual void Clear(StoryDonatePanelUI view) { }
}

/// <summary>Hands over coins, diamonds or goods for a chapter's task, or for an event's, which does the taking itself.</summary>
public sealed class StoryDonatePanelInitializer : UIInitializer<StoryDonatePanelController>
{
    /// <summary>
    /// Runs after payment when opened for a chapter's task; when opened for an event it is itself
    /// what makes the donation.
    /// </summary>
    Action? onDonate;
    Action? onExit;

    static GameState Player => GameState.Get();

    /// <summary>
    /// Shows what a chapter's task asks for and leaves the payment to Donate, which the confirm
    /// button calls with the same item, goal and chapter.
    /// </summary>
    public void Open(
        QuestsTaskPanelData row,
        StoryActionItem item,
        int goal,
        StoryChapter chapter,
        Action? donateAction
    )
    {
        // A failure while preparing or showing the popup is logged and closes it instead of
        // reaching the caller. OutOfMemoryException is let through by the filter.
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
                    // The panel closes before the caller's action runs, here and on confirmation,
                    // so an action that opens this popup again does not have it closed straight
                    // afterwards.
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
    /// Closes the panel and nothing more. The caller's exit action is not run from here; the
    /// event's close button calls it separately.
    /// </summary>
    public override void Exit() => UIManager.onClosePanel(UiPanel.DonatePopup);

    /// <summary>
    /// Pays according to the kind of item: coins for a currency tagged AnyCoinSource, diamonds for
    /// any other currency, stock for a resource item. Amounts are compared at the moment of
    /// confirmation, and a shortfall leads to an offer or to the shop.
    /// </summary>
    void Donate(StoryActionItem item, int goal, StoryChapter chapter)
    {
        switch (item)
        {
            case StoryActionItemCurrency when item.Tag == StoryActionParameters.AnyCoinSource:
                // Exactly the goal is enough. With 320 coins and a goal of 500 the offer is for
                // the missing 180; declining it closes the popup without running onDonate.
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
                    // Too few diamonds ends this donation: the shop opens at its diamond section
                    // and onDonate is not run. The callback given to the shop leads back to the
                    // story of the chapter's character, where the player can start again.
                    AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.MissingDiamonds;
                    UIManager
                        .Find<IAPShopUI>(UiPanel.IAPShopPopup)
                        ?.Open(
                            IAPShopSection.sectionDiamonds,
                            () => StoryPopupInitializer.Show(chapter.ChapterCharacterTag, false),
                            true
                        );
                    UIManager.onShowPanel(UiPanel.IAPShopPopup);
                    Exit();
                }
                break;
            case StoryActionItemResourceItem { Item: { } wanted }:
                var held = Player.GetItemCount(wanted);
                // With 7 held and a goal of 10, the offer is for 3. Once they are bought,
                // TakeAndAnnounce takes the full 10, since the purchase only tops up the stock.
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

    /// <summary>
    /// Raised only after the coins or diamonds have been removed, so listeners see the balance
    /// after payment.
    /// </summary>
    static void AnnounceCurrency(int amount, string tag, StoryChapter chapter) =>
        StoryNotificationCenter.Instance.donateCurrencyActionEvent.Invoke(
            new(StoryAction.StoryActionType.DONATE, StoryAction.StoryActionSubject.CURRENCY, amount, tag, chapter)
        );

    /// <summary>
    /// Shared by the direct path and the one after a purchase, so that both take the goods,
    /// announce them and finish in the same order.
    /// </summary>
    void TakeAndAnnounce(ItemRef item, int goal)
    {
        // If the goods cannot be taken, the popup closes with no event and no onDonate, so no
        // progress is reported for goods that were not handed over.
        if (!Player.GetItem(item, goal, EconomySource.StoryDonate))
        {
            Exit();
            return;
        }
        // This event carries the item and the amount but no chapter, unlike the currency event.
        StoryNotificationCenter.Instance.donateItemActionEvent.Invoke(
            new(StoryAction.StoryActionType.DONATE, StoryAction.StoryActionSubject.RESOURCE, item, goal)
        );
        Exit();
        onDonate?.Invoke();
    }
}

[Panel(UiPanel.DonatePopup, Background = ScreenBackgroundType.vignette)]
static class StoryDonatePanelLayout
{
    static SceneObject Build()
    {
        // Created before the widgets, because their out arguments write into its fields; Having
        // then attaches the filled view.
        var view = new StoryDonatePanelUI();
        return Popup(
                out view._headerTitle,
                820,
                out view.closeButton,
                Label(out view._infoText, TextStyle.Body, "DONATE_QUESTION").Wide(),
                Stage(
                        Row(
                            20,
                            Icon(out view.donateIcon, 150),
                            Label(out view.donateAmount, TextStyle.Amount with { Size = 48 }).Size(260, 80)
                        )
                    )
                    .Wide(),
                Button(out view.donateConfirmButton, "DONATE", ButtonStyle.Confirm)
            )
            .Having(view, new StoryDonatePanelController(), new StoryDonatePanelInitializer());
    }
}
