namespace Solvane;

/// <summary>
/// Says what a guest at a room's door needs and the island cannot give her without diamonds, before the player meets the
/// offer to buy it: a crop that is neither held nor growing, also one that a product she needs is made of, or a product
/// that no maker here makes. The free way is named, and in the tutorial's free stretches the hand leads there at once.
/// Each shortage is said once, and again only after it was made good. One guide speaks at a time: while Ann's words
/// are up the word waits, and one said just before she speaks gives way to her and comes again once she is done, if
/// the shortage still stands. It is a word on the island and never covers a box: one that opens over it, as the offer
/// to buy the lacking item on the room's Treat, sends it away until the screens are shut.
/// </summary>
public static class ShortageWarning
{
    public const string SowTerm = "MISSING/SHORT_SOW";
    public const string BuildTerm = "MISSING/SHORT_BUILD";

    const float CheckSeconds = 1;

    static Routine? watching;

    /// <summary>
    /// The shortages said and not yet made good, by item. Kept when the resort is loaded again, as on coming home from a
    /// visit: what was said there and still stands is not said twice.
    /// </summary>
    static readonly HashSet<ItemRef> said = [];

    /// <summary>The shortage whose word the toast shows, while it may still be up.</summary>
    static ItemRef? showing;

    static string shownText = "";

    static bool listening;

    public static void Initialize(bool visiting)
    {
        Routines.Kill(watching);
        showing = null;
        if (!listening)
        {
            listening = true;
            UIComponent.OnShow += GiveWay;
        }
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

    /// <summary>
    /// The rooms and makers of the island, found afresh at each look and let go after it: the look comes every second,
    /// and with a search of its own for each need and a closure for each question it left kilobytes of garbage each time.
    /// </summary>
    static readonly List<TreatmentRoom> rooms = [];

    static readonly List<ItemProductionMachine> makers = [];

    /// <summary>The shortages of the guests at the doors now: a crop to sow, or a product whose maker is not built.</summary>
    public static List<(ItemDatabaseEntry Item, string Term)> Now()
    {
        List<(ItemDatabaseEntry, string)> found = [];
        Find(found);
        return found;
    }

    static void Find(List<(ItemDatabaseEntry Item, string Term)> found)
    {
        Scenes.FindAll(rooms);
        Scenes.FindAll(makers);
        try
        {
            foreach (var room in rooms)
            {
                if (room.state != RotatableObject.State.working || FreePlayHand.Order(room) is not { } order)
                    continue;
                foreach (var need in order)
                    if (
                        !need.IsEnhancement
                        && !need.IsInStock
                        && Lack(need.Item, need.Amount - need.InStock) is { } lack
                        && !Holds(found, lack.Item)
                    )
                        found.Add(lack);
            }
        }
        finally
        {
            rooms.Clear();
            makers.Clear();
        }
    }

    static bool Holds(List<(ItemDatabaseEntry Item, string Term)> shortages, ItemDatabaseEntry item)
    {
        foreach (var shortage in shortages)
            if (shortage.Item == item)
                return true;
        return false;
    }

    static int IndexOf(List<(ItemDatabaseEntry Item, string Term)> shortages, ItemRef item)
    {
        for (var i = 0; i < shortages.Count; i++)
            if (shortages[i].Item.reference.Equals(item))
                return i;
        return -1;
    }

    /// <summary>What keeps the island from giving this many of the item for free, if anything.</summary>
    static (ItemDatabaseEntry Item, string Term)? Lack(ItemDatabaseEntry item, int short_)
    {
        var wanted = item.reference;
        if (item.MadeIn == PlantField.FieldTag)
        {
            foreach (var field in Fields())
                if (wanted.Equals(field.producedItem))
                    return null;
            return (item, SowTerm);
        }
        if (item.MadeIn is not { } tag)
            return null;
        var built = false;
        foreach (var maker in makers)
        {
            if (maker.Tag != tag)
                continue;
            built = true;
            // Made or under way, it comes by itself.
            if (
                wanted.Equals(maker.GetActualItem())
                || maker.GetItemsInQueue().Contains(wanted)
                || HasReady(maker, wanted)
            )
                return null;
        }
        if (!built)
            return (item, BuildTerm);
        // Otherwise a crop it is made of may be what is lacking.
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

    static bool HasReady(ItemProductionMachine maker, ItemRef item)
    {
        foreach (var ready in maker.collectables)
            if (item.Equals(ready.data.Item))
                return true;
        return false;
    }

    static List<PlantField> Fields() => SolvaneAreasMapController.Current?.allPlantFieldOnMap ?? [];

    /// <summary>The shortages of the last look, emptied after it.</summary>
    static readonly List<(ItemDatabaseEntry Item, string Term)> now = [];

    static void Check()
    {
        if (VisitingController.IsVisiting || SolvaneAreasMapController.Current is null)
            return;
        Find(now);
        try
        {
            if (said.Count > 0)
                said.RemoveWhere(static item => IndexOf(now, item) < 0);
            // Said on the island, not over a screen that speaks of something else nor over Ann's words, which lead
            // the player elsewhere; a screen shut or her words done says it then. The day's gift or a level's screen
            // on its way opens over the word and would cover its title: the word waits for them.
            if (
                now.Count == 0
                || CalendarController.Current?.IsPopupWaiting == true
                || GameState.Instance.IsShowingPopupRoutineStarted()
                || CoversTheIsland()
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
        finally
        {
            now.Clear();
        }
    }

    /// <summary>A screen covers the island, or Ann is speaking: her cloud and the vignette she lights count too.</summary>
    static bool CoversTheIsland() => !UIManager.IsStackEmpty;

    /// <summary>
    /// A screen opens while a shortage's word is up, a box or Ann's words: it goes, to be said again once they are shut.
    /// A loading screen, as on the way to a visit, takes it with the scene and it stays said.
    /// </summary>
    static void GiveWay(UiPanel panel)
    {
        if (
            panel
                is UiPanel.MainUI
                    or UiPanel.MainCanvas
                    or UiPanel.HoversPanel
                    or UiPanel.Loader
                    or UiPanel.LoadingPopup
                    or UiPanel.UIBlocker
            || showing is not { } item
            || MessageController.Instance.OrNull()?.lastMessage is not { } toast
        )
            return;
        showing = null;
        if (!toast.Owner.ActiveSelf || toast.text.Text != shownText)
            return;
        toast.SetActive(false);
        said.Remove(item);
    }

    public static string Text(ItemDatabaseEntry item, string term)
    {
        var name = Localization.InSentence(Localization.Get(item.Name));
        var maker = item.producedIn is { } shop ? Localization.Get(shop.ShopTitle) : "";
        return Localization.Get(term).Replace("{CROP}", name).Replace("{ITEM}", name).Replace("{MAKER}", maker);
    }

    static void Say(ItemDatabaseEntry item, string term)
    {
        (showing, shownText) = (item.reference, Text(item, term));
        MessageController.Instance.OrNull()?.ShowMessage(shownText);
        if (term == SowTerm && FreePlayHand.SourceOf([item.reference]) is { } field)
            FreePlayHand.LeadTo(field);
    }
}
