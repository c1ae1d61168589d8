namespace Solvane;

/// <summary>
/// The hand that a step which leaves the resort to the player shows when the player stops for a few seconds: on the
/// next thing that moves the resort on. Pay and products waiting to be collected come first, then a guest who has all
/// she needs, at level 4 clutter the player can clear, ripe fields, a maker that can make what a guest or a story task
/// lacks, an idle maker, and last an empty field the player can pay to sow. A field whose hover the tutorial holds shut
/// is passed over. It goes away while a screen or a hover is open, and at the player's next tap.
/// </summary>
public sealed partial class FreePlayHand
{
    /// <summary>How long, in seconds, the player has stood still on a free screen before the hand shows.</summary>
    public const float IdleSeconds = 5;

    /// <summary>
    /// How long, in seconds, the player has stood still before the hand takes the view to a move outside it: a player
    /// who reads the screen for a few seconds has not lost their way, and a view that moves then takes their aim away.
    /// </summary>
    public const float GlideIdleSeconds = 10;

    /// <summary>
    /// How long, in seconds, the hand for a move out of view waits for the view to come to it before it shows all the
    /// same: a move by the island's edge, which the view cannot bring away from the screen's edges, still gets its hand.
    /// </summary>
    public const float ArrivalSeconds = 3;

    /// <summary>How often, in seconds, a shown hand looks again at what it should point at.</summary>
    public const float LookAgainSeconds = 1;

    /// <summary>
    /// How far, in pixels, the pointer may stray from where it came to rest and the player still stands still: a hand
    /// left on the mouse while reading nudges it a pixel or two, and that player has stopped as much as one who let go.
    /// </summary>
    public const float RestingPixels = 12;

    float idle;
    float sinceLook;
    bool looked;
    bool listening;

    /// <summary>Where the pointer came to rest when the stillness began.</summary>
    Vector2 restingAt;

    /// <summary>How long the pointer has not moved at all: the view moves only for a player who let go of the mouse.</summary>
    float untouched;

    /// <summary>What this stretch's hand showed last, whether or not it still shows.</summary>
    RotatableObject? led;

    /// <summary>
    /// The sunflowers were reaped in this stretch at levels 4 and 5: once the player stands still with a field empty,
    /// Ann asks for it to be sown again, as after the horsetail's harvest at level 3. Asked once a stretch.
    /// </summary>
    bool sowingDue;
    bool askedToSow;

    /// <summary>
    /// Where the hand led this stretch to an offer to buy a tool that the player shut: it does not lead there again
    /// while the stretch lasts.
    /// </summary>
    readonly HashSet<RotatableObject> avoided = [];

    /// <summary>
    /// Where a free-play hand stands now, whichever step showed it: a chain put in the place of another, as a load does,
    /// takes down the hand that the step it replaced left up.
    /// </summary>
    static RotatableObject? pointed;

    /// <summary>
    /// Where what the player lacked comes from, when they shut the offer to buy it: the maker of a product, or the field
    /// of a crop. The hand goes there at once, before any other move, and stays the first choice until the player taps
    /// or opens something.
    /// </summary>
    static RotatableObject? lead;

    /// <summary>The lead is shown once without the wait for stillness.</summary>
    static bool leadAtOnce;

    /// <summary>The window's size when the hand was shown.</summary>
    static Vector2 shownFor;

    /// <summary>
    /// The move out of view that the view was offered a glide to: its hand shows once the view has brought it in, so
    /// that it never points outside the screen.
    /// </summary>
    static RotatableObject? coming;

    /// <summary>How long the hand has waited for the view to bring its move in.</summary>
    static float comingFor;

    /// <summary>A move whose hand showed though the view could not bring it in: it stays while the window keeps its shape.</summary>
    static RotatableObject? shownOutside;

    public static RotatableObject? Pointed => pointed;

    /// <summary>
    /// The hand on the island is the free-play hand's: on what it pointed at. A step's own hand put up since, or a
    /// target gone, leaves it no longer its own, to move elsewhere.
    /// </summary>
    public static bool HoldsTheHand =>
        pointed.OrNull() is { } on && TutorialUIController_QRN.Instance?.Indicator.OrNull()?.Parent == on.Owner;

    static bool Shown() =>
        HoldsTheHand
        && TutorialUIController_QRN.Instance?.Indicator.OrNull() is { ActiveInHierarchy: true } hand
        && hand.LocalScale.X > 0;

    public void Start()
    {
        if (listening)
            return;
        listening = true;
        NotificationCenter.Instance.OnClickWorking.Notification += OnTap;
        NotificationCenter.Instance.HoverOpened.Notification += OnHover;
        UIComponent.OnShow += OnPanel;
        NotEnoughResourcesInitializer.Resigned += OnShortfallShut;
        NotificationCenter.Instance.BluePotionsCollected.Notification += OnReaped;
        Reset();
    }

    public void Stop()
    {
        if (listening)
        {
            NotificationCenter.Instance.OnClickWorking.Notification -= OnTap;
            NotificationCenter.Instance.HoverOpened.Notification -= OnHover;
            UIComponent.OnShow -= OnPanel;
            NotEnoughResourcesInitializer.Resigned -= OnShortfallShut;
            NotificationCenter.Instance.BluePotionsCollected.Notification -= OnReaped;
        }
        listening = false;
        ForgetLead();
        Reset();
        led = null;
        avoided.Clear();
    }

    /// <summary>The crop whose harvest at levels 4 and 5 is followed by Ann's request to sow again.</summary>
    public static readonly ItemRef SownAgain = ItemRef.Get("BaseItem(9)");

    void OnReaped(BluePotionsCollectedEventArgs args)
    {
        if (args.item == SownAgain && Me.actualLevel is 4 or 5 && !askedToSow)
            sowingDue = true;
    }

    /// <summary>
    /// Asks for the empty fields to be sown again, when a harvest called for it and one can be sown now: the lesson's
    /// hand then stands on the field, and its words say so.
    /// </summary>
    bool AskedToSow()
    {
        if (!sowingDue)
            return false;
        sowingDue = false;
        if (NextSowing() is null || TutorialController_QRN.Current is not { } tutorial)
            return false;
        askedToSow = true;
        Hide();
        tutorial.OfferTutorialForQuest(QuestType.SowAgain);
        return tutorial.CurrentQuestTutorialSet is not null;
    }

    void OnTap(DummyRemovedEventArgs _)
    {
        ForgetLead();
        Reset();
    }

    void OnHover(HoverNotificationEventArgs _)
    {
        ForgetLead();
        Reset();
    }

    void OnPanel(UiPanel panel)
    {
        if (panel is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel)
            return;
        ForgetLead();
        Reset();
    }

    /// <summary>Lets go of the place the hand was to lead to: also as a scene loads, as it belongs to the scene before.</summary>
    public static void ForgetLead() => (lead, leadAtOnce) = (null, false);

    /// <summary>Something the player will need comes from there: the hand goes there at once, as after a shortfall.</summary>
    public static void LeadTo(RotatableObject source) => (lead, leadAtOnce) = (source, true);

    /// <summary>
    /// A guest could not be sent in, or a maker could not start, for want of something the player would not buy: the hand
    /// shows where it comes from, at once once the screen is free. The maker's popup goes, as it covers the island; the
    /// room's board, from which the player may send another guest, stays.
    /// </summary>
    void OnShortfallShut(IReadOnlyList<IMissingResource> missing)
    {
        AvoidWhereAToolWasLacking(missing);
        var lacking = missing
            .OfType<MissingItem>()
            .Where(item =>
                item.category is nameof(MissingResoucesCategory.Treatment) or nameof(MissingResoucesCategory.Production)
            )
            .Select(item => item.itm.reference)
            .ToList();
        // A lesson holds the hands: it has its own way back. A task's help that was sending the guest in has none, and
        // gives way.
        if (
            lacking.Count == 0
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet is { } lesson
                && !(lesson.CurrentStep is POIStep help && help.GivesWayTo(missing))
            || SourceOf(lacking) is not { } source
        )
            return;
        // The room's board stays, as the player left it: the lead shows once they shut it.
        if (UIManager.IsOnStack(UiPanel.ProductionPopup))
            UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)?.Exit();
        Reset();
        (lead, leadAtOnce) = (source, true);
    }

    /// <summary>
    /// The hand led to something whose tap asked for a tool the player lacks, and they would not buy it: neither what
    /// the hand showed nor what the tap landed on is a move again in this stretch.
    /// </summary>
    void AvoidWhereAToolWasLacking(IReadOnlyList<IMissingResource> missing)
    {
        // Clutter's tools only: the parts for a storage's next level, lacked after a harvest filled it, say nothing
        // against the field the hand had shown.
        if (
            led is not RemovableDecoration
            || !missing.Any(resource => resource is MissingItem { category: nameof(MissingResoucesCategory.Removing) })
        )
            return;
        avoided.Add(led);
        if (RotatableObject.lastObjectSelected.OrNull() is RemovableDecoration tapped)
            avoided.Add(tapped);
    }

    void Reset()
    {
        Restart();
        Hide();
    }

    /// <summary>Counts the stillness again from now, where the pointer stands.</summary>
    void Restart()
    {
        idle = 0;
        sinceLook = 0;
        looked = false;
        untouched = 0;
        restingAt = Input.PointerPosition;
    }

    /// <summary>Takes the free-play hand down, and only it: a step's own hand, put on since, stays.</summary>
    public static void Hide()
    {
        coming = null;
        if (pointed is null)
            return;
        var on = pointed.OrNull()?.Owner;
        pointed = null;
        if (
            TutorialUIController_QRN.Instance is { } overlay
            && on is not null
            && overlay.Indicator.OrNull()?.Parent == on
        )
            overlay.HideIndicator();
    }

    /// <summary>Counts the player's stillness while the screen is free: <paramref name="free"/> says it is.</summary>
    public void Tick(float seconds, bool free)
    {
        if (!listening)
            return;
        // A player panning or zooming the island is not standing still, and the camera must not glide away under them.
        if (!free || Input.AnyActivity || UIController.Instance.ActiveHover != null || VisitingController.IsVisiting)
        {
            Reset();
            return;
        }
        KeepInSight(seconds);
        // A pointer on its way somewhere is a player aiming at something: the stillness starts again, but a hand
        // already shown stays for them to reach. A pointer nudged where it rests is no move at all. The camera's own
        // glides wait for the pointer to be quiet.
        if (Vector2.Distance(Input.PointerPosition, restingAt) > RestingPixels)
        {
            Restart();
            return;
        }
        idle += seconds;
        untouched = Input.PointerDelta == Vector2.Zero ? untouched + seconds : 0;
        if (idle < IdleSeconds && !leadAtOnce)
            return;
        // The first look comes as the stillness does, the next ones a second apart, whether or not one found a move.
        sinceLook += seconds;
        if (looked && sinceLook < LookAgainSeconds)
            return;
        var leadFirstShown = leadAtOnce;
        (looked, sinceLook, leadAtOnce) = (true, 0, false);
        if (!leadFirstShown && AskedToSow())
            return;
        var next = lead.OrNull() is { state: RotatableObject.State.working } source
            ? source
            : NextMove(StoryWants(), avoided);
        // Still on its move, and still to be seen there, or still waiting for the view to bring its move in: something
        // that hid it since leaves it to be shown again.
        if (next is not null && (next == coming || next == pointed && Shown()))
            return;
        // A move out of sight waits for the longer stillness while one in view shows at once: the player reading their
        // own view is led there first, and the view moves only when it holds nothing to do.
        if (next is not null && !(leadFirstShown && next == lead) && !OnScreen(next))
        {
            if (NextMove(StoryWants(), avoided, OnScreen) is { } inView)
                next = inView;
            else if (idle < GlideIdleSeconds || untouched < GlideIdleSeconds)
                return;
        }
        if (next == pointed && next is not null && Shown())
            return;
        Hide();
        if (next is null)
            return;
        // Where what was lacking comes from is brought to the middle of the view the first time: the room's board or
        // the maker's popup had moved the view to itself. A move out of view gets its hand once the view is there.
        if ((leadFirstShown && next == lead) || !OnScreen(next))
            TutorialUIController_QRN.Instance?.OfferCameraToPosition(next.Centre);
        if (OnScreen(next))
            Show(next);
        else
            (coming, comingFor) = (next, 0);
    }

    void Show(RotatableObject move)
    {
        (pointed, led, shownFor) = (move, move, Screen.Size);
        TutorialUIController_QRN.Instance?.ShowIndictator(move);
    }

    /// <summary>
    /// Keeps the hand where the player sees it, every frame: a hand whose move has left the view since it showed goes
    /// down, and when a window that took another shape left it so the view is taken back there; a hand waiting for the
    /// view shows once its move is in, or once the view has stopped without bringing it in.
    /// </summary>
    void KeepInSight(float seconds)
    {
        if (
            pointed.OrNull() is { } shown
            && Shown()
            && !OnScreen(shown)
            && !(shown == shownOutside && shownFor == Screen.Size)
        )
        {
            // The player did not take the view from it when the window changed its shape: the view goes back. A view
            // moved otherwise leaves the next look to find the move in it.
            var reshaped = shownFor != Screen.Size;
            Hide();
            if (reshaped)
            {
                (coming, comingFor) = (shown, 0);
                TutorialUIController_QRN.Instance?.OfferCameraToPosition(shown.Centre);
            }
        }
        if (coming.OrNull() is not { } move)
        {
            coming = null;
            return;
        }
        comingFor += seconds;
        var inView = OnScreen(move);
        if (!inView && (comingFor < ArrivalSeconds || TutorialUIController_QRN.Instance?.CameraComing == true))
            return;
        coming = null;
        shownOutside = inView ? null : move;
        Show(move);
    }

    /// <summary>
    /// The move and the finger of a hand put on it both stand in view, away from the screen's edges: the hand hangs
    /// over its move, and a move low in the view can have its finger up under the HUD at the top.
    /// </summary>
    static bool OnScreen(RotatableObject target) =>
        BaseTutorialStep.InView(target.Centre)
        && (TutorialUIController_QRN.FingerWouldTouch(target) is not { } tip || BaseTutorialStep.InView(tip));
}
