/*
 * Places question marks, rewards and pegs around the wheel's face and plays the rewards' reveal.
 * Each one hangs on a spoke, a square layer turned about the wheel's centre, so its angle alone
 * sets its place on the rim. PlaceHiddenRewardIndicators serves the wheel before a draw, and
 * PlaceRewardsOnWheel replaces the marks and starts Reveal. Spokes are kept in lists and reused,
 * with surplus ones switched off, so a list's length is not the number of slots shown.
 * RewardsFinishedShowing tells by the clock when the reveal is over.
 */
namespace Solvane;

/// <summary>Question marks before a wheel is drawn, then the slots' rewards and the pegs between them.</summary>
public sealed class WheelRewardViewer : Component
{
    public SceneObject rewardIndicatorParent = null!,
        pegParent = null!;
    /// <summary>
    /// Read when a spoke is made, so set it before the first placement; existing spokes keep their
    /// size.
    /// </summary>
    public float radius = 250;
    public readonly List<WheelRewardIndicator> indicators = [];
    public readonly List<SceneObject> hiddenIndicators = [],
        pegs = [];
    public Sprite spinAgainSprite = Glyphs.Rotate;

    /// <summary>The face's wedges and the needle's pegs follow the number of slots the wheel is drawn with.</summary>
    public Image? face;
    public WheelNeedle? needle;
    public float revealSeconds = .9f;
    /// <summary>
    /// Time of the last placement, or -1 while no rewards are shown.
    /// </summary>
    float revealedAt = -1;

    SceneObject Spoke(SceneObject parent, string name, float turn)
    {
        var spoke = Widgets.Stack(radius * 2, radius * 2).Named(name).Spawn(parent);
        spoke.LocalEuler = new(0, 0, turn);
        return spoke;
    }

    /// <summary>
    /// Keeps face and needle in step with the slots. A count of zero or less leaves the last
    /// drawing in place.
    /// </summary>
    void SetSlotCount(int count)
    {
        if (count <= 0)
            return;
        if (face is not null)
            face.Sprite = WheelGlyphs.Face(count);
        if (needle is not null)
            needle.pegCount = count;
    }

    public void PlaceHiddenRewardIndicators(int count)
    {
        SetSlotCount(count);
        for (var i = 0; i < count; i++)
        {
            if (i >= hiddenIndicators.Count)
            {
                var spoke = Spoke(rewardIndicatorParent, $"Hidden{i}", 0);
                Widgets.Icon(Glyphs.Question, 84).At(Anchor.Top, 0, -56).Spawn(spoke);
                hiddenIndicators.Add(spoke);
            }
            var hidden = hiddenIndicators[i];
            hidden.SetActive(true);
            hidden.LocalScale = Vector3.One;
            // Slots are spread evenly from the top: with 8 slots, number 2 is turned by -90. The
            // angle is set on every call because a reused spoke may have served another count.
            hidden.LocalEuler = new(0, 0, -360f / count * i);
            hidden.Children[0].LocalScale = Vector3.One;
        }
        // Marks left from a larger wheel are hidden, not destroyed, and can return later.
        for (var i = count; i < hiddenIndicators.Count; i++)
            hiddenIndicators[i].SetActive(false);
    }

    public void MakeQuestionMarksDisappear()
    {
        foreach (var hidden in hiddenIndicators)
            hidden.SetActive(false);
    }

    public void PlaceRewardsOnWheel(List<WheelOfFortuneRewardGrid> slots)
    {
        MakeQuestionMarksDisappear();
        var n = slots.Count;
        SetSlotCount(n);
        for (var i = 0; i < n; i++)
        {
            if (i >= indicators.Count)
            {
                var spoke = Spoke(rewardIndicatorParent, $"Reward{i}", 0);
                var indicator = new WheelRewardIndicator();
                indicator.content = Widgets
                    .Column(
                        0,
                        Widgets.Icon(out indicator.rewardIcon, 84),
                        Widgets.Label(out indicator.rewardAmount, TextStyle.OutlinedSmall)
                    )
                    .At(Anchor.Top, 0, -40)
                    .Spawn(spoke);
                // The indicator is added to the spoke, so its Owner is the turned layer, while
                // content is the column inside it that Reveal scales.
                spoke.Add(indicator);
                indicators.Add(indicator);
            }
            var shown = indicators[i];
            shown.Owner.SetActive(true);
            var slot = slots[i];
            if (slot.type == WheelOfFortuneRewardRandomizer.WheelOfFortuneRewardType.SpinAgain)
            {
                shown.rewardIcon.Sprite = spinAgainSprite;
                // Turned on again in the other branch, since a reused indicator may have shown a
                // spin-again slot before.
                shown.rewardAmount.SetActive(false);
            }
            else
            {
                shown.rewardIcon.Sprite = slot.reward?.GetSprite();
                shown.rewardAmount.SetActive(true);
                shown.rewardAmount.Text = "x" + slot.reward?.amount;
            }
            shown.Owner.LocalScale = Vector3.One;
            shown.Owner.LocalEuler = new(0, 0, -360f / n * i);
            if (i >= pegs.Count)
            {
                var peg = Spoke(pegParent, $"Peg{i}", 0);
                // The inner spoke adds half a slot's turn, 22.5 for 8 slots, which puts the peg on
                // the border between two slots.
                Widgets.Icon(WheelGlyphs.Peg, 30).At(Anchor.Top, 0, 6).Spawn(Spoke(peg, "Half", 180f / n));
                pegs.Add(peg);
            }
            pegs[i].SetActive(true);
            pegs[i].LocalEuler = new(0, 0, -360f / n * i);
            // Repeated for reused pegs, because half a slot is a different angle when the count
            // changes.
            pegs[i].Children[0].LocalEuler = new(0, 0, 180f / n);
        }
        for (var i = n; i < indicators.Count; i++)
            indicators[i].Owner.SetActive(false);
        for (var i = n; i < pegs.Count; i++)
            pegs[i].SetActive(false);
        revealedAt = Clock.RealTime;
        StartRoutine(Reveal());
    }

    /// <summary>The prizes pop in one after another.</summary>
    IEnumerator Reveal()
    {
        // The list is fixed at the start, so the delays are shared among the indicators active at
        // that moment.
        var shown = indicators.Where(indicator => indicator.Owner.ActiveSelf).ToList();
        foreach (var indicator in shown)
            indicator.content.LocalScale = Vector3.Zero;
        var start = Clock.RealTime;
        while (Clock.RealTime - start < revealSeconds + .3f)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                // Each prize grows for 0.3 seconds after its own delay. With 8 prizes and 0.9
                // seconds the delays are 0.075 apart, so the last starts at 0.525 and ends at
                // 0.825, within the loop's 1.2.
                var t = Math.Clamp((Clock.RealTime - start - i * revealSeconds / shown.Count / 1.5f) / .3f, 0, 1);
                shown[i].content.LocalScale = Vector3.One * Ease.OutBack(t);
            }
            yield return null;
        }
        // Sets the full size once more, in case a long frame ended the loop before the last prizes
        // had grown.
        foreach (var indicator in shown)
            indicator.content.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Question marks are not touched; MakeQuestionMarksDisappear hides those.
    /// </summary>
    public void HideAll()
    {
        foreach (var indicator in indicators)
            indicator.Owner.SetActive(false);
        foreach (var peg in pegs)
            peg.SetActive(false);
        revealedAt = -1;
    }

    /// <summary>
    /// False before any placement and after HideAll. The wait equals Reveal's loop, 1.2 seconds by
    /// default, so the two lengths must change together.
    /// </summary>
    public bool RewardsFinishedShowing() =>
        indicators.Count > 0 && revealedAt >= 0 && Clock.RealTime - revealedAt > revealSeconds + .3f;
}
