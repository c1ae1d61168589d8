/*
 * Holds the widgets of the concierge popup and gives the view strategies small setters for them,
 * so that the strategies decide what is shown and this code only applies it. The popup has three
 * panels, and the Show methods all go through ShowOnly, which leaves one of them active. An
 * enhancement slot is filled by its controller, which takes the strategy from the slot's own data
 * and lets it write to the widgets. Selecting a slot is a separate call that filling it does not
 * make.
 */
namespace Solvane;

/// <summary>The concierge popup: the three tier cards, a tier's enhancements, or the tutorial's vouchers.</summary>
public sealed class EnhancedConciergeUI : Component
{
    /// <summary>
    /// The null! marks only quiet the compiler. These references must be filled in before a setter
    /// runs, because the setters do not check for null.
    /// </summary>
    public ButtonUI closeButton = null!,
        backButton = null!,
        infoButton = null!,
        collectVoucherButton = null!;
    public Label diamondsLabel = null!,
        vouchersLabel = null!,
        speechBubbleLabel = null!;
    public SceneObject tierCardsPanel = null!,
        enhancementPanel = null!,
        collectVoucherPanel = null!;
    public EnhancedConciergeBaseOfferUI[] tierCards = [];
    public EnhancedConciergeTierOffersViewUI tierOffersView = null!;
    public SceneObject backAndInfoWrapper = null!;

    public void SetCloseButtonAction(Action? action) => closeButton.SetOnClickAction(action);

    public void SetBackButtonAction(Action? action) => backButton.SetOnClickAction(action);

    public void SetInfoButtonAction(Action? action) => infoButton.SetOnClickAction(action);

    public void SetCollectVoucherAction(Action? action) => collectVoucherButton.SetOnClickAction(action);

    public void SetDiamonds(string text) => diamondsLabel.Text = text;

    public void SetVouchers(string text) => vouchersLabel.Text = text;

    public void SetSpeechBubble(string text) => speechBubbleLabel.Text = text;

    public void SetInfoButtonActive(bool active) => infoButton.SetActive(active);

    public void SetBackButtonActive(bool active) => backButton.SetActive(active);

    public void SetCloseButtonActive(bool active) => closeButton.SetActive(active);

    public void SetBackAndInfoWrapperActive(bool active) => backAndInfoWrapper.SetActive(active);

    public void ShowTierCards() => ShowOnly(tierCardsPanel);

    public void ShowEnhancements() => ShowOnly(enhancementPanel);

    public void ShowCollectVouchers() => ShowOnly(collectVoucherPanel);

    /// <summary>
    /// Switches the other panels off in the same pass, so callers need not hide the previous one.
    /// ShowEnhancements, for example, sets the panels to false, true, false.
    /// </summary>
    void ShowOnly(SceneObject panel)
    {
        // A new panel must be added to this list, or it stays visible beside the one that was
        // asked for.
        foreach (var other in (ReadOnlySpan<SceneObject>)[tierCardsPanel, enhancementPanel, collectVoucherPanel])
            other.SetActive(other == panel);
    }
}

/// <summary>One tier's card: its box, price and delivery time.</summary>
public sealed class EnhancedConciergeBaseOfferUI : Component
{
    public EnhancedConciergeInitializer.TierType tierType;
    public ButtonUI button = null!;
    public Label priceLabel = null!,
        timeLabel = null!,
        badgeLabel = null!;
    public SceneObject badge = null!;

    /// <summary>
    /// Takes the raw number and formats it for the player's language, while SetTime expects text
    /// that is ready to show.
    /// </summary>
    public void SetPrice(int price) => priceLabel.Text = Localization.Number(price);

    public void SetTime(string text) => timeLabel.Text = text;

    public void SetBadgeActive(bool active) => badge.SetActive(active);

    public void SetBadgeAmount(int amount) => badgeLabel.Text = Localization.Number(amount);

    public void SetButtonAction(Action? action) => button.SetOnClickAction(action);
}

/// <summary>The enhancements of one tier, with the order button.</summary>
public sealed class EnhancedConciergeTierOffersViewUI : Component
{
    /// <summary>
    /// Found by position: the entry for tier 1 stands first in the array.
    /// </summary>
    public sealed record EnhancedTypeView(string Name, Sprite shineSprite);

    public EnhancedTypeView[] enhancedTypeView = [];
    public ButtonUI orderButton = null!;
    public Label priceLabel = null!,
        timerLabel = null!;
    public EnhancedConciergeTierOfferController[] enhancedConciergeTierOffer = [];
    public Animator? lightSweep;

    /// <summary>
    /// Tiers count from 1 and the array from 0. With three entries, tier 1 reads index 0 and tier 3
    /// reads index 2, while tiers 0 and 4 give null.
    /// </summary>
    public Sprite? GetImageBg(int tier) =>
        tier < 1 || tier > enhancedTypeView.Length ? null : enhancedTypeView[tier - 1].shineSprite;

    /// <summary>A grey button has no action.</summary>
    public void SetTicketButtonGrayScale(bool grey)
    {
        orderButton.SetGrayscale(grey);
        // Passing false brings back the colour but not the action, so SetOrderAction has to be
        // called again after the button was grey. Calling it before greying is lost work.
        if (grey)
            orderButton.ResetOnClickAction();
    }

    public void SetOrderAction(Action action) => orderButton.SetOnClickAction(action);
}

/// <summary>One enhancement's slot in the concierge popup.</summary>
public sealed class EnhancedConciergeTierOfferUI : Component
{
    /// <summary>
    /// Both trigger names must match the parameters of the slot's animator.
    /// </summary>
    public const string SelectTrigger = "SelectTier";
    public const string UnselectTrigger = "UnSelectTier";

    public Image background = null!,
        icon = null!;
    public SceneObject selectionFrame = null!,
        badge = null!;
    public ButtonUI button = null!;
    public Label amountLabel = null!,
        badgeLabel = null!;
    public Animator animator = null!;

    public void Select(bool selected)
    {
        selectionFrame.SetActive(selected);
        // The opposite trigger is cleared first, so that a quick select and unselect cannot leave
        // both waiting and play the wrong animation last.
        animator.ResetTrigger(selected ? UnselectTrigger : SelectTrigger);
        animator.SetTrigger(selected ? SelectTrigger : UnselectTrigger);
    }
}

/// <summary>
/// Leaves the choice of strategy to the data, so a slot can be drawn in another way by giving its
/// model another strategy.
/// </summary>
public sealed class EnhancedConciergeTierOfferController
    : ViewController<EnhancedConciergeTierOfferData, EnhancedConciergeTierOfferUI>
{
    protected override ViewStrategy<EnhancedConciergeTierOfferData, EnhancedConciergeTierOfferUI> StrategyFor(
        EnhancedConciergeTierOfferData model
    ) => model.viewStrategy;
}

public sealed class EnhancedConciergeTierOfferViewStrategy
    : ViewStrategy<EnhancedConciergeTierOfferData, EnhancedConciergeTierOfferUI>
{
    /// <summary>
    /// Writes all the data-driven widgets, so a reused slot keeps nothing of its former enhancement
    /// there. The selection frame is not among them and changes only through Select.
    /// </summary>
    public override void SetView(EnhancedConciergeTierOfferData data, EnhancedConciergeTierOfferUI view)
    {
        view.background.Show(data.BgOfferSprite);
        view.icon.Show(data.OfferIcon);
        view.button.SetOnClickAction(data.OfferActionClick);
        view.amountLabel.Text = Localization.Number(data.OfferAmount);
        // The badge's number is written even when the badge is hidden, so showing it later needs
        // no second update.
        view.badge.SetActive(data.IsBadgeActive);
        view.badgeLabel.Text = Localization.Number(data.BadgeAmount);
    }
}
