/*
 * Draws the slot of the item being made in one of three looks. The controller picks a shared
 * strategy by the data's viewStrategy, and that strategy fills the view. Each strategy first calls
 * the base SetView, which hides the optional parts, and then turns on its own. Between full
 * redraws SetProgress moves only the bar.
 */
namespace Solvane;

public enum InProductionView
{
    InProduction,
    None,
    TempItem,
}

public sealed class InProductionData
{
    /// <summary>
    /// InProduction is the enum's first value, so data that leaves this unset gets the look of a
    /// running item.
    /// </summary>
    public InProductionView viewStrategy;
    public Sprite? facilityIconImage;
    public Sprite? itemImage;
    public bool isForFree;
    public bool canSpeedUpWithAd;
    public string speedUpLabel = "";
    public Action? onSpeedUp;
    public bool isSpeedUpBlinking;
    public string adSpeedUpLabel = "";
    public Action? onAdSpeedUp;
    /// <summary>
    /// Whole seconds, like timeRequired. Left at 0 for a preview, whose bar therefore starts empty.
    /// </summary>
    public int timePassed;
    public int timeRequired;
    public int productsCount;
}

public sealed class InProductionUI : Component
{
    public SceneObject glow = null!;
    public SceneObject glowParticles = null!;
    public SceneObject EmptyText = null!;
    public Image serviceFacilityIcon = null!;
    public Image itemImage = null!;
    public ButtonUI speedUpButton = null!;
    public ButtonUI adSpeedUpButton = null!;
    public ProgressBarUI progressBarUI = null!;
}

public sealed class InProductionController : ViewController<InProductionData, InProductionUI>
{
    /// <summary>
    /// One instance of each strategy serves all controllers, so a strategy must keep no state
    /// between calls.
    /// </summary>
    static readonly Dictionary<InProductionView, BasicInProductionViewStrategy> Strategies = new()
    {
        [InProductionView.InProduction] = new InProductionViewStrategy(),
        [InProductionView.None] = new NoneInProductionViewStrategy(),
        [InProductionView.TempItem] = new TempItemProductionViewStrategy(),
    };

    public ButtonUI GetSpeedUpButton() => popupUI.speedUpButton;

    /// <summary>The picture's place of an idle maker, where a recipe is dropped; none while something is made.</summary>
    public SceneObject? FreePlace =>
        popupUI is { EmptyText.ActiveInHierarchy: true } view ? view.serviceFacilityIcon.Owner : null;

    public void SetProgress(int passed, int required) =>
        popupUI.progressBarUI.SetBar(passed, required, progressBarType.time, 1, onInit: true);

    /// <summary>
    /// A view without an entry gives null rather than an exception.
    /// </summary>
    protected override ViewStrategy<InProductionData, InProductionUI>? StrategyFor(InProductionData model) =>
        Strategies.GetValueOrDefault(model.viewStrategy);
}

public abstract class BasicInProductionViewStrategy : ViewStrategy<InProductionData, InProductionUI>
{
    /// <summary>
    /// Clears what the previous look left on. An override must call this before it shows anything,
    /// or its own parts would be hidden again.
    /// </summary>
    public override void SetView(InProductionData data, InProductionUI view)
    {
        view.glow.SetActive(false);
        // Follows the count and not the look: with nothing in production but one item waiting, the
        // count is 1 and the particles stay on.
        view.glowParticles.SetActive(data.productsCount > 0);
        view.EmptyText.SetActive(false);
        view.serviceFacilityIcon.SetActive(false);
        view.itemImage.SetActive(false);
        view.speedUpButton.SetButtonActive(false);
        view.adSpeedUpButton.SetButtonActive(false);
        view.progressBarUI.SetBarActive(false);
    }

    protected static void ShowProgress(InProductionData data, InProductionUI view)
    {
        view.progressBarUI.SetBarActive(true);
        // With 30 of 120 seconds gone the bar is given 30 and 120, the time passed and not the
        // time left.
        view.progressBarUI.SetBar(data.timePassed, data.timeRequired, progressBarType.time, 1, onInit: true);
    }
}

public sealed class InProductionViewStrategy : BasicInProductionViewStrategy
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
        view.speedUpButton.SetButton(data.onSpeedUp, data.speedUpLabel);
        // The label then holds a word instead of a diamond price, so the currency icon would
        // mislead.
        if (data.isForFree)
            view.speedUpButton.currencyIcon?.SetActive(false);
        view.speedUpButton.SetBlinking(data.isSpeedUpBlinking);
        view.speedUpButton.SetButtonActive(true);
        view.adSpeedUpButton.SetButton(data.onAdSpeedUp, data.adSpeedUpLabel);
        // Comes after the base call has switched the button off, so it appears only when an
        // advertisement can be used.
        view.adSpeedUpButton.SetButtonActive(data.canSpeedUpWithAd);
        ShowProgress(data, view);
        view.glow.SetActive(true);
    }
}

public sealed class NoneInProductionViewStrategy : BasicInProductionViewStrategy
{
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.serviceFacilityIcon.Show(data.facilityIconImage);
        // FreePlace tests this text, so switching it on also makes the icon a place to drop a
        // recipe.
        view.EmptyText.SetActive(true);
    }
}

public sealed class TempItemProductionViewStrategy : BasicInProductionViewStrategy
{
    /// <summary>
    /// Shows picture and bar but no speed-up buttons, since nothing is being made yet.
    /// </summary>
    public override void SetView(InProductionData data, InProductionUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
        ShowProgress(data, view);
    }
}
