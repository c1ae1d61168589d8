/*
 * Thanks the player for a purchase by filling a popup from a data object and then showing it. Open
 * builds the data for the bought resource and passes it to the controller, which answers
 * StrategyFor with the strategy carried in that same data. That strategy's SetView hides the
 * optional parts, copies each value into the UI component and turns on what applies. The confirm
 * button's click action is the initializer's own Exit, so the button closes the panel that Open
 * showed.
 */
using static Solvane.Widgets;

namespace Solvane;

public sealed class BuyIAPThankYouData
{
    public BuyIAPThankYouViewStrategy viewStrategy = new();
    public Sprite? characterAvatar;
    /// <summary>
    /// When true, each new sprite replaces the avatar on show; when false, an avatar already
    /// spawned is kept and the new sprite is ignored.
    /// </summary>
    public bool destroyAvatarAtInit = true;
    public ButtonUI2Data confirmButtonData = new();
    public string topLabelTerm = "-",
        bottomLabelTerm = "-";
    public bool boughtCoins,
        boughtDiamonds;
}

public sealed class BuyIAPThankYouPopupUI : Component
{
    public SceneObject characterPivot = null!;
    public ButtonUI2 confirmButton = null!;
    public Label labelTop = null!,
        labelBottom = null!;
    public SceneObject coinsObject = null!,
        diamondObject = null!;
    public SceneObject? currentCharacterAvatar;

    public void SetCharacterAvatar(Sprite? characterAvatar, bool destroyAtInit)
    {
        // Without a sprite nothing is touched, so an avatar spawned earlier stays where it is.
        if (characterAvatar is null)
            return;
        if (destroyAtInit)
        {
            // The old avatar must go before the new one is spawned under the same pivot, or the
            // two would be drawn together.
            currentCharacterAvatar?.Destroy();
            currentCharacterAvatar = null;
        }
        else if (currentCharacterAvatar is not null)
            return;
        currentCharacterAvatar = Icon(characterAvatar, 360).Named("Avatar").Spawn(characterPivot);
    }

    public void SetTopLabelTerm(string term) => labelTop.Term = term;

    public void SetBottomLabelTerm(string term) => labelBottom.Term = term;

    public void SetCoinsObjectActive(bool active) => coinsObject.SetActive(active);

    public void SetDiamondsObjectActive(bool active) => diamondObject.SetActive(active);

    public void SetConfirmButtonActive(bool active) => confirmButton.Owner.SetActive(active);

    public void SetConfirmButton(ButtonUI2Data data) => confirmButton.SetButton(data);
}

public sealed class BuyIAPThankYouViewStrategy : ViewStrategy<BuyIAPThankYouData, BuyIAPThankYouPopupUI>
{
    public override void SetView(BuyIAPThankYouData panelData, BuyIAPThankYouPopupUI panelUI)
    {
        // Both pictures and the button start hidden; the button comes back last, once its click
        // action is in place.
        ClearPanel(panelUI);
        panelUI.SetCharacterAvatar(panelData.characterAvatar, panelData.destroyAvatarAtInit);
        panelUI.SetTopLabelTerm(panelData.topLabelTerm);
        panelUI.SetBottomLabelTerm(panelData.bottomLabelTerm);
        panelUI.SetConfirmButton(panelData.confirmButtonData);
        panelUI.SetCoinsObjectActive(panelData.boughtCoins);
        panelUI.SetDiamondsObjectActive(panelData.boughtDiamonds);
        panelUI.SetConfirmButtonActive(true);
    }

    public static void ClearPanel(BuyIAPThankYouPopupUI panelUI)
    {
        panelUI.SetCoinsObjectActive(false);
        panelUI.SetDiamondsObjectActive(false);
        panelUI.SetConfirmButtonActive(false);
    }
}

public sealed class BuyIAPThankYouPopupController : ViewController<BuyIAPThankYouData, BuyIAPThankYouPopupUI>
{
    protected override ViewStrategy<BuyIAPThankYouData, BuyIAPThankYouPopupUI> StrategyFor(BuyIAPThankYouData model) =>
        model.viewStrategy;
}

/// <summary>Thanks the player after a purchase, with the resort's host and a picture of what was bought.</summary>
public sealed class BuyIAPThankYouPopupInitializer : UIInitializer<BuyIAPThankYouPopupController>
{
    /// <summary>
    /// Localization keys, not display text: they end up in the Term of the two labels.
    /// </summary>
    public const string THANK_YOU_POPUP_TITLE = "THANK_YOU_POPUP_TITLE";
    public const string THANK_YOU_POPUP_BODY = "THANK_YOU_POPUP_BODY";

    public BuyIAPThankYouPopupController buyIAPThankYouPopupController => Controller;

    public void Open(ResourceType resourceType)
    {
        var host = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(
            StoryCharacter.StoryCharacterTag.Default
        );
        // Exactly one picture flag is true: Coin shows the coins, and any other resource type
        // shows the diamonds.
        Controller.Initialize(
            new BuyIAPThankYouData
            {
                characterAvatar = host.MainPrab,
                topLabelTerm = THANK_YOU_POPUP_TITLE,
                bottomLabelTerm = THANK_YOU_POPUP_BODY,
                confirmButtonData = new() { onClick = Exit },
                boughtCoins = resourceType == ResourceType.Coin,
                boughtDiamonds = resourceType != ResourceType.Coin,
            }
        );
        UIManager.Show(UiPanel.BuyIAPThankYouPopup);
    }

    public override void Exit() => UIManager.Close(UiPanel.BuyIAPThankYouPopup);
}
