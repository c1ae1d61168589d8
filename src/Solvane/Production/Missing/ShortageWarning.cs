namespace Solvane;

/// <summary>
/// Says what a guest at a room's door needs and the island cannot give her without diamonds, before the player meets the
/// offer to buy it: a crop that is neither held nor growing, also one that a product she needs is made of, or a product
/// that no maker here makes. The free way is named, and in the tutorial's free stretches the hand leads there at once.
/// Each shortage is said once, and again only after it was made good.
/// </summary>
public static class ShortageWarning
{
    public const string SowTerm = "MISSING/SHORT_SOW";
    public const string BuildTerm = "MISSING/SHORT_BUILD";

    const float CheckSeconds = 1;

    static Routine? watching;

    /// <summary>The shortages said and not yet made good, by item.</summary>
    static readonly HashSet<ItemRef> said = [];

    public static void Initialize(bool visiting)
    {
        Routines.Kill(watching);
        said.Clear();
        // A lead said on the island before a reload or a visit is a field of that scene, which it would keep alive.
        FreePlayHand.ForgetLead();
        if (!visiting)
            watching = Routines.Run(Watch());
    }

    static IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            Check();
        }
    }

    /// <summary>The shortages of the guests at the doors now: a crop to sow, or a product whose maker is not built.</summary>
    public static List<(ItemDatabaseEntry Item, string Term)> Now()
    {
        List<(ItemDatabaseEntry, string)> found = [];
        foreach (var room in Scenes.FindAll<TreatmentRoom>())
        {
            if (room.state != RotatableObject.State.working || FreePlayHand.Order(room) is not { } order)
                continue;
            foreach (var need in order.Where(need => !need.IsEnhancement && !need.IsInStock))
                if (
                    Lack(need.Item, need.Amount - need.InStock) is { } lack
                    && !found.Exists(one => one.Item1 == lack.Item)
                )
                    found.Add(lack);
        }
        return found;
    }

    /// <summary>What keeps the island from giving this many of the item for free, if anything.</summary>
    static (ItemDatabaseEntry Item, string Term)? Lack(ItemDatabaseEntry item, int short_)
    {
        var wanted = item.reference;
        if (item.MadeIn == PlantField.FieldTag)
            return Fields().Exists(field => wanted.Equals(field.producedItem)) ? null : (item, SowTerm);
        if (item.MadeIn is not { } tag)
            return null;
        var makers = Scenes.FindAll<ItemProductionMachine>().Where(maker => maker.Tag == tag).ToList();
        if (makers.Count == 0)
            return (item, BuildTerm);
        // Made or under way, it comes by itself; otherwise a crop it is made of may be what is lacking.
        if (
            makers.Exists(maker =>
                wanted.Equals(maker.GetActualItem())
                || maker.GetItemsInQueue().Contains(wanted)
                || maker.collectables.Exists(ready => wanted.Equals(ready.data.Item))
            )
        )
            return null;
        var me = GameState.Instance;
        foreach (var part in item.Prerequisities)
            if (
                part.item.MadeIn == PlantField.FieldTag
                && me.GetItemCount(part.item.reference) < part.amount * short_
                && Lack(part.item, part.amount * short_) is { } crop
            )
                return crop;
        return null;
    }

    static List<PlantField> Fields() => SolvaneAreasMapController.Current?.allPlantFieldOnMap ?? [];

    static void Check()
    {
        if (VisitingController.IsVisiting || SolvaneAreasMapController.Current is null)
            return;
        var now = Now();
        said.RemoveWhere(item => !now.Exists(lack => lack.Item.reference.Equals(item)));
        // Said on the island, not over a screen that speaks of something else; a screen shut says it then. The day's
        // gift or a level's screen on its way opens over the word and would cover its title: the word waits for them.
        if (
            CalendarController.Current?.IsPopupWaiting == true
            || GameState.Instance.IsShowingPopupRoutineStarted()
            || UIManager.Stack.Any(panel =>
                panel.panelType
                    is not (
                        UiPanel.TutorialHudAvatarPanel
                        or UiPanel.TutorialHudAvatarSidePanel
                        or UiPanel.TutorialFocusVignette
                    )
            )
        )
            return;
        foreach (var (item, term) in now)
        {
            if (!said.Add(item.reference))
                continue;
            Say(item, term);
            return;
        }
    }

    public static string Text(ItemDatabaseEntry item, string term)
    {
        var name = Localization.InSentence(Localization.Get(item.Name));
        var maker = item.producedIn is { } shop ? Localization.Get(shop.ShopTitle) : "";
        return Localization.Get(term).Replace("{CROP}", name).Replace("{ITEM}", name).Replace("{MAKER}", maker);
    }

    static void Say(ItemDatabaseEntry item, string term)
    {
        MessageController.Instance.OrNull()?.ShowMessage(Text(item, term));
        if (term == SowTerm && FreePlayHand.SourceOf([item.reference]) is { } field)
            FreePlayHand.LeadTo(field);
    }
}
