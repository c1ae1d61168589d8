/*
 * Shows one line of a chapter's thanks as either the character's bubble or the player's. The
 * controller takes the strategy from the line's data, and that strategy hides both bubbles, shows
 * its own and writes the text into it. Who speaks is decided by the strategy alone, as the data
 * carries no other mark of it.
 */
namespace Solvane;

/// <summary>One line of a chapter's thanks, said by the character or answered by the player.</summary>
public sealed class BacklogBubbleData
{
    public string speechText = "";
    public required ViewStrategy<BacklogBubbleData, BacklogBubbleUI> viewStrategy;
}

public sealed class BacklogBubbleUI : Component
{
    public SceneObject playerBubble = null!;
    public SceneObject staffBubble = null!;
    public Label staffText = null!;
    public Label playerText = null!;
}

public sealed class BacklogBubbleController : ViewController<BacklogBubbleData, BacklogBubbleUI>
{
    protected override ViewStrategy<BacklogBubbleData, BacklogBubbleUI> StrategyFor(BacklogBubbleData model) =>
        model.viewStrategy;
}

/// <summary>A line of the backlog shows one of its two bubbles: the character's, or the player's answer.</summary>
public abstract class BacklogBubbleViewStrategy : ViewStrategy<BacklogBubbleData, BacklogBubbleUI>
{
    /// <summary>
    /// Must run before a bubble is shown, since it hides both. It leaves the labels' text in place,
    /// so the hidden bubble may still hold an earlier line.
    /// </summary>
    protected static void ClearPanel(BacklogBubbleUI view)
    {
        view.staffBubble.SetActive(false);
        view.playerBubble.SetActive(false);
    }
}

public sealed class BacklogStaffBubbleViewStrategy : BacklogBubbleViewStrategy
{
    public override void SetView(BacklogBubbleData data, BacklogBubbleUI view)
    {
        ClearPanel(view);
        view.staffBubble.SetActive(true);
        view.staffText.Text = data.speechText;
    }
}

public sealed class BacklogPlayerBubbleViewStrategy : BacklogBubbleViewStrategy
{
    public override void SetView(BacklogBubbleData data, BacklogBubbleUI view)
    {
        ClearPanel(view);
        view.playerBubble.SetActive(true);
        view.playerText.Text = data.speechText;
    }
}

public sealed class BacklogBubblesScrollPanelManager : AbstractScrollUIManager<BacklogBubbleData, BacklogBubbleUI>;
