/*
 * Draws one spoken line of a small talk as a chat bubble, on the staff's side or the guest's. The
 * data carries its own strategy, which SmallTalkBubbleController hands back as the one to apply,
 * so whoever builds the data picks the side by picking the strategy. Each strategy switches one
 * side on and the other off, mirrors the margins and fills in text and avatar.
 * SmallTalkBubblesManager activates bubbles by index, and activation starts the growing animation
 * in SmallTalkBubbleUI.
 */
namespace Solvane;

public sealed class SmallTalkBubbleData
{
    public string bubbleText = "";
    public Sprite? customerAvatar;
    public Sprite? staffAvatar;
    public bool isStaff = true;
    public bool isPremium;
    public ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI> viewStrategy = new StaffSmallTalkBubbleViewStrategy();
}

public sealed class SmallTalkBubbleUI : Component
{
    public SceneObject staffSide = null!;
    public SceneObject customerSide = null!;
    public Image currentStaffAvatar = null!;
    public Image currentCustomerAvatar = null!;
    public SceneObject premiumMark = null!;
    public Label staffText = null!;
    public Label customerText = null!;
    public Vector3 endScale = Vector3.One;

    /// <summary>The line's layout: the staff lean to their side of the panel, the guest to theirs.</summary>
    public LayoutGroup bubbleLayout = null!;
    public float narrowMargin = 40,
        wideMargin = 80;
    Routine? opening;

    public void SetMargins(float left, float right) => bubbleLayout.Padding = new Padding(left, 0, right, 0);

    /// <summary>Each bubble grows out of nothing as it appears.</summary>
    protected override void OnEnabled()
    {
        // A bubble enabled again while still growing drops the old routine first; otherwise two
        // would write LocalScale in the same frames.
        opening?.Stop();
        opening = Routines.Run(Open());
    }

    IEnumerator Open()
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.25f)
        {
            // The scale starts at 0, passes a little over full size and settles: t = 0 gives 0, t
            // = 0.5 gives 1 + 0.1 - 0.25 = 0.85, t = 0.8 gives about 1.02. Math.Max keeps it from
            // turning negative.
            var s = 1 + 0.1f * MathF.Sin(t * MathF.PI) - (1 - t) * (1 - t);
            Owner.LocalScale = new(Math.Max(0, s) * endScale.X, Math.Max(0, s) * endScale.Y, 1);
            yield return null;
        }
        // The loop leaves once t reaches 1, so the exact end scale has to be set here.
        Owner.LocalScale = endScale;
    }
}

public sealed class SmallTalkBubbleController : ViewController<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    protected override ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI> StrategyFor(SmallTalkBubbleData model) =>
        model.viewStrategy;

    public void SetBubbleVisibilityState(bool visible) => Owner.SetActive(visible);
}

public sealed class StaffSmallTalkBubbleViewStrategy : ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    public override void SetView(SmallTalkBubbleData data, SmallTalkBubbleUI view)
    {
        view.customerSide.SetActive(false);
        view.staffSide.SetActive(true);
        view.SetMargins(view.narrowMargin, view.wideMargin);
        view.staffText.Text = data.bubbleText;
        view.currentStaffAvatar.Show(data.staffAvatar);
    }
}

public sealed class CustomerTalkBubbleViewStrategy : ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    public override void SetView(SmallTalkBubbleData data, SmallTalkBubbleUI view)
    {
        view.staffSide.SetActive(false);
        view.customerSide.SetActive(true);
        view.SetMargins(view.wideMargin, view.narrowMargin);
        view.customerText.Text = data.bubbleText;
        view.currentCustomerAvatar.Show(data.customerAvatar);
        view.premiumMark.SetActive(data.isPremium);
    }
}

public sealed class SmallTalkBubblesManager : AbstractScrollUIManager<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    /// <summary>
    /// An index outside the views is ignored.
    /// </summary>
    public void Show(int index)
    {
        if (index >= 0 && index < views.Count)
            views[index].Owner.SetActive(true);
    }
}
