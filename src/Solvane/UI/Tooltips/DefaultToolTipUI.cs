/*
 * Builds a tooltip bubble that holds all the possible parts, then fills and shows the ones a
 * request needs. ToolTipLayout.Build makes the tree and hands its parts to DefaultToolTipUI
 * through out arguments; in return, the view's Fill uses ToolTipLayout.Cell for the entries of
 * both grids. ClearToolTip has to run before the setters for a new tooltip, since a setter shows
 * its own part but doesn't hide those left from the tooltip before.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Every part that a tooltip can have. Each setter also shows its part.</summary>
public sealed class DefaultToolTipUI : ToolTipBaseUI
{
    public Label title = null!,
        description = null!,
        productionTime = null!,
        inStorageAmount = null!,
        sowingCost = null!,
        expReward = null!,
        coinReward = null!;
    public Image currencyImage = null!,
        missingTreatmentIcon = null!;
    public SceneObject separator = null!,
        facts = null!,
        rewards = null!,
        stars = null!,
        grid = null!,
        enhancementGrid = null!;

    public override void ClearToolTip()
    {
        // The children of facts are hidden one by one as well: hiding just the row would bring old
        // facts back as soon as ShowFact shows the row again. The title stays visible and is only
        // emptied.
        foreach (var part in Owner.Children.Concat(facts.Children))
            part.SetActive(part == title.Owner);
        title.Text = "";
    }

    /// <summary>The height follows the content.</summary>
    public override void SetToolTipSize(ToolTipSize size) =>
        Owner.Width(
            size switch
            {
                ToolTipSize.Small => 440,
                ToolTipSize.Normal => 540,
                ToolTipSize.Big => 620,
                _ => 700,
            }
        );

    public void SetToolTipTitle(string? term) => title.Text = TextHelper.RemoveNewLines(Localization.Get(term));

    public void SetDescription(string? text)
    {
        description.Text = text;
        description.SetActive(true);
    }

    /// <summary>
    /// A time of "2h" with a bonus of "30m" gives "2h" and, on a second, coloured line, "-30m".
    /// Without a bonus the time stands alone.
    /// </summary>
    public void SetProductionTimeText(string? time, string? bonus) =>
        ShowFact(
            productionTime,
            string.IsNullOrEmpty(bonus) ? time : $"{time}\n<color=#{Theme.Enough.ToHex()}>-{bonus}</color>"
        );

    /// <summary>
    /// A negative amount is shown as zero.
    /// </summary>
    public void SetInStorageAmountText(int amount) =>
        ShowFact(inStorageAmount, Localization.Number(Math.Max(0, amount)));

    public void SetSowingProductionCost(int cost, Sprite? currency)
    {
        currencyImage.Show(currency);
        ShowFact(sowingCost, Localization.Number(cost));
    }

    public void SetRewards(int experience, int coins)
    {
        (expReward.Text, coinReward.Text) = (Localization.Number(experience), Localization.Number(coins));
        rewards.SetActive(true);
    }

    public void SetStars(int lit, int slots)
    {
        // With 2 lit of 3 slots, the first two icons are full stars, the third is an empty one and
        // the last two are hidden. More slots than MostStars show no further icons, as the loop
        // ends with the children.
        for (var i = 0; i < stars.Children.Count; i++)
        {
            stars.Children[i].SetActive(i < slots);
            stars.Children[i].Require<Image>().Sprite = i < lit ? Glyphs.Star : Glyphs.EmptyStar;
        }
        stars.SetActive(true);
    }

    public void SetCells(IEnumerable<ToolTipItemData> cells) => Fill(grid, cells);

    public void SetEnhancementCells(IEnumerable<ToolTipItemData> cells) => Fill(enhancementGrid, cells);

    /// <summary>
    /// Replaces the old cells and hides the grid if there are no new ones. The sequence is run
    /// through twice, by Select and by Any, so it must give the same cells each time.
    /// </summary>
    static void Fill(SceneObject parent, IEnumerable<ToolTipItemData> cells)
    {
        parent.DestroyChildren();
        parent.With([.. cells.Select(ToolTipLayout.Cell)]).SetActive(cells.Any());
    }

    void ShowFact(Label label, string? text)
    {
        label.Text = text;
        // The label shares a holder with its icon, and ClearToolTip hides that holder rather than
        // the label. The holder, the row and the separator therefore all have to be shown,
        // whichever fact comes first.
        label.Owner.Parent!.SetActive(true);
        facts.SetActive(true);
        separator.SetActive(true);
    }
}

static class ToolTipLayout
{
    const int MostStars = 5;

    public static SceneObject Build()
    {
        var view = new DefaultToolTipUI();
        // The canvas group attached below lets the pointer through, so the bubble doesn't take
        // presses from what lies under it.
        return Bubble(
                Label(out view.title, TextStyle.Heading),
                Row(4, [.. Enumerable.Range(0, MostStars).Select(_ => Icon(Glyphs.Star, 48))]).As(out view.stars),
                Icon(out view.missingTreatmentIcon, 180),
                Label(out view.description, TextStyle.Small with { Size = 30 }),
                Grid(3, 10).As(out view.grid),
                Grid(3, 10).Pad(8).On(Skins.Blush).As(out view.enhancementGrid),
                Separator().As(out view.separator),
                Row(
                        26,
                        Amount(out view.sowingCost, out view.currencyImage, 52),
                        Timer(out view.productionTime),
                        Amount(out view.inStorageAmount, "hud_storage", 52)
                    )
                    // A long time leaves the cost and the count beside it their share of the room, at one size.
                    .Having(new SharedLettering(_ => true))
                    .As(out view.facts),
                Well(Amount(out view.expReward, "experience", 52), Amount(out view.coinReward, "coin", 52))
                    .Pad(28, 8)
                    .As(out view.rewards)
            )
            .Having(view, new CanvasGroup { BlocksPointer = false })
            .Named("Tooltip");
    }

    public static SceneObject Cell(ToolTipItemData cell)
    {
        var icon = Icon(cell.iconSprite, 88);
        // Only reward cells bring a scale. It multiplies the icon's width and height and leaves
        // the depth alone: (1.5, 1) makes the icon half as wide again.
        if (cell is GeRewardsToolTipItemData { scale: var scale })
            icon.LocalScale *= new Vector3(scale, 1);
        return Column(0, icon, Text(cell.AmountText, TextStyle.Amount with { Size = 32 })).Width(132);
    }
}
