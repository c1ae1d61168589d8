/*
 * Chooses and applies what the delivery popup shows for an order. The controller takes the
 * strategy from the data itself, so whoever builds the data decides the state. The base strategy
 * clears the car's touch handlers and sets what all states share; each derived one calls it first
 * and then adds or overrides its own parts. The view is reused between states, so each derived
 * strategy sets the visibility of every button group and the timer.
 */
namespace Solvane;

public sealed class EnhancedDeliveryController : ViewController<EnhancedDeliveryData, EnhancedDeliveryUI>
{
    protected override ViewStrategy<EnhancedDeliveryData, EnhancedDeliveryUI> StrategyFor(EnhancedDeliveryData model) =>
        model.viewStrategy;
}

public class EnhancedDeliveryBaseOrderViewStrategy : ViewStrategy<EnhancedDeliveryData, EnhancedDeliveryUI>
{
    /// <summary>
    /// Drops the handlers of the previous refresh, whose closures may still hold older data.
    /// </summary>
    public virtual void Clear(EnhancedDeliveryUI view) => view.carTouchHandler.ClearHanlders();

    public override void SetView(EnhancedDeliveryData data, EnhancedDeliveryUI view)
    {
        Clear(view);
        view.SetTitle(data.titleText);
        view.SetCloseButton(data.closeButtonAction);
        view.SetInfoButton(data.infoButtonAction);
        view.SetCurrencies(data.diamontsAmount, data.ticketsAmount);
        view.SetBackgroundSpeeds(data.parallexSpeed);
    }
}

/// <summary>The car has stopped and the package waits to be opened. There is no way out but opening it.</summary>
public sealed class EnhancedDeliveryTakeOrderViewStrategy : EnhancedDeliveryBaseOrderViewStrategy
{
    public override void SetView(EnhancedDeliveryData data, EnhancedDeliveryUI view)
    {
        base.SetView(data, view);
        // Must come after the base call, which has just set both actions from the data; null hides
        // the buttons.
        view.SetCloseButton(null);
        view.SetInfoButton(null);
        view.SetSpeedUpButtonsActive(false, false);
        view.SetCollectButtonActive(true);
        view.SetCollectButton(data.collectOrderButtonAction, data.collectButtonText);
        // The picture is set before the animation that reveals the package.
        view.SetPackage(data.enhancementTier);
        view.PlayPackageOut();
        view.SetTimeObjectActive(false);
    }
}

/// <summary>The car is on its way.</summary>
public sealed class EnhancedDeliveryWaitOrderViewStrategy : EnhancedDeliveryBaseOrderViewStrategy
{
    public override void SetView(EnhancedDeliveryData data, EnhancedDeliveryUI view)
    {
        base.SetView(data, view);
        // Finishing for diamonds is offered throughout the wait, the advert only when the data
        // allows it.
        view.SetSpeedUpButtonsActive(true, data.canSpeedUpWithAd);
        view.SetCollectButtonActive(false);
        // The tooltip is filled at the moment of the press, before the caller's own action runs,
        // so that action finds it up to date.
        view.carTouchHandler.SetOnPointerDownHandler(() =>
        {
            view.tooltipView.SetView(data.enhancedDeliveryOrderCarTooltipData);
            data.carToolTipTouchHandlerDownAction?.Invoke();
        });
        view.carTouchHandler.SetOnPointerUpHandler(data.carToolTipTouchHandlerUpAction);
        view.timeLabel.Text = data.timeLeft;
        view.SetDiamondSpeedUp(data.speedUpDiamontsButtonAction, data.speedUpDiamontsCost);
        view.SetAdSpeedUp(data.speedUpAdButtonAction, data.adSpeedUpPercent);
        view.SetTimeObjectActive(true);
    }
}

/// <summary>Offers to finish the order without payment. No state chooses it.</summary>
public sealed class EnhancedDeliveryWaitOrderSpeedUpForFreeViewStrategy : EnhancedDeliveryBaseOrderViewStrategy
{
    public override void SetView(EnhancedDeliveryData data, EnhancedDeliveryUI view)
    {
        base.SetView(data, view);
        view.SetCollectButtonActive(true);
        view.SetCollectButton(data.collectOrderButtonAction, data.collectButtonText);
        view.carTouchHandler.SetOnPointerDownHandler(data.carToolTipTouchHandlerDownAction);
        view.carTouchHandler.SetOnPointerUpHandler(data.carToolTipTouchHandlerUpAction);
        // Filled at once here, not on the press as in the waiting state, so the press handler is
        // the caller's action alone.
        view.tooltipView.SetView(data.enhancedDeliveryOrderCarTooltipData);
        view.timeLabel.Text = data.timeLeft;
        view.SetTimeObjectActive(true);
        view.SetSpeedUpButtonsActive(false, false);
    }
}
