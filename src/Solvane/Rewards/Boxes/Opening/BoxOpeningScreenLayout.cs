/*
 * Builds the object tree of the box-opening screen and wires it to its view, controller and
 * initializer. Build lays out the tap area, texts, gift row and five hidden boxes, writing the
 * parts into fields of one BoxOpeningScreenUI as it goes. The five box methods share Box, which
 * makes the images and the animator states, and then add their own controller and, where the art
 * is fixed, their sprites. While a box opens, the animator runs Opening with its progress, and an
 * event at the end of that state calls AnimFinished on the box's BoxOpeningAnimation.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The five boxes stand in one place; each opens with its own clip, whose end hands over to the summary.</summary>
[Panel(UiPanel.OpenBoxPopupNew, HidesHud = true, Background = ScreenBackgroundType.vignetteGiftbox)]
static class BoxOpeningScreenLayout
{
    public const string AllTreatmentsDoneTerm = "UNBOXING_ALL_TREATMENTS_DONE";
    const float BoxSize = 460;
    const float AppearSeconds = .55f;
    /// <summary>
    /// Serves both as the length of the opening state and as the time of its end event, so changing
    /// it moves the two together.
    /// </summary>
    const float OpenSeconds = 1.1f;
    const string Idle = "Idle";
    const string Showing = "Showing";
    const string Shown = "Shown";

    /// <summary>
    /// Indexed by suite kind, side by side with the three present_ sprites that PremiumBox loads; a
    /// new kind needs an entry in both.
    /// </summary>
    static readonly Color[] SuiteColours = [Color.Hex(0xFFB690), Color.Hex(0xC9C6D2), Color.Hex(0xFFCB45)];

    static SceneObject Build()
    {
        // Created before the tree because the calls below write straight into its fields through
        // out arguments.
        var view = new BoxOpeningScreenUI();
        var screen = Layer(
            Stack(0, 0).Fill().Clickable(out view.screenButton).Named("Screen"),
            Sunburst(1000).At(Anchor.Center, 0, -20).As(out view.glowObject).Hidden(),
            Label(out view.boxName, TextStyle.Banner with { Wrap = true }).Size(1400, 170).At(Anchor.Center, 0, 360),
            LootBox(view).At(Anchor.Center, 0, -20),
            StoryBox(view).At(Anchor.Center, 0, -20),
            GlobalEventBox(view).At(Anchor.Center, 0, -20),
            ConciergeBox(view).At(Anchor.Center, 0, -20),
            PremiumBox(view).At(Anchor.Center, 0, -20),
            Label(out view.openingInfoText, TextStyle.Outlined with { Size = 44 }, BaseBoxModel.TapToOpenTerm)
                .Size(1200, 70)
                .At(Anchor.Center, 0, -380),
            Row(
                    12,
                    Icon(out view.giftIcon, 160),
                    Label(out view.giftName, TextStyle.Outlined),
                    Label(out view.amountText, TextStyle.Outlined),
                    Icon(out view.giftSmallIcon, 60)
                )
                .As(out view.amountWrapper)
                .At(Anchor.Center, 0, -260)
                .Hidden()
        );
        return screen.Having(
            view,
            new BoxOpeningScreenController(),
            new BoxOpeningScreenInitializer { allTreatmentsCompletedKey = AllTreatmentsDoneTerm }
        );
    }

    /// <summary>A box whose body shakes and whose lid flies off when it opens; the clip's end is the hand-over.</summary>
    static SceneObject Box(
        out BoxOpeningAnimation animation,
        out Image body,
        out Image lid,
        out Image open,
        bool appears
    )
    {
        // Starts in the closed look: the body shows, while glow, open picture and lid are hidden
        // until the burst. The glow is 690 wide (460 × 1.5) and the lid 368, raised by 82.8, which
        // is also where its flight begins.
        var root = Stack(
            BoxSize,
            BoxSize,
            Icon(Glyphs.Glow, BoxSize * 1.5f).At(Anchor.Center).As(out var glow).Hidden(),
            Icon(out open, BoxSize).At(Anchor.Center).Hidden(),
            Icon(out body, BoxSize).At(Anchor.Center),
            Icon(out lid, BoxSize * .8f).At(Anchor.Center, 0, BoxSize * .18f).Hidden()
        );
        animation = root.Add<BoxOpeningAnimation>();
        var animator = animation.animator = root.Add<Animator>();
        // Lambdas and local functions cannot capture out parameters, so the parts are copied into
        // locals first.
        var (boxImage, lidImage, openImage, finished) = (body, lid, open, animation);
        // Restores the closed look and lets the box breathe: over one cycle the scale swings
        // between .97 and 1.03. It sets the visibility of all four images, so it also undoes what
        // Opening switched on.
        void Closed(float wobble)
        {
            boxImage.SetActive(true);
            openImage.SetActive(false);
            lidImage.SetActive(false);
            glow.SetActive(false);
            root.LocalScale = new(1 + .03f * MathF.Sin(wobble * MathF.Tau));
        }
        if (appears)
            animator
                .State(
                    Showing,
                    AppearSeconds,
                    t =>
                    {
                        // Must come before the scale is set, because Closed writes the scale
                        // itself and would wipe out the pop-in.
                        Closed(0);
                        root.LocalScale = new(Ease.OutBack(t));
                    },
                    next: Shown
                )
                .State(new(Shown, 1.6f, Closed) { Loops = true, Tag = PremiumBoxTrigger.ShowingUpTag })
                .OnTrigger(BoxController.OpenState, BoxController.OpenState);
        else
            animator.State(Idle, 1.6f, Closed, loops: true);
        // The end event sits at OpenSeconds, the full length of the state, so the hand-over comes
        // after the lid has finished its flight.
        animator.State(
            new(BoxController.OpenState, OpenSeconds, t => Opening(root, boxImage, lidImage, openImage, glow, t))
            {
                Events = [(OpenSeconds, finished.AnimFinished)],
            }
        );
        // Runs once all states are declared, and just for boxes that have the Shown state with the
        // tag from PremiumBoxTrigger.
        if (appears)
            PremiumBoxTrigger.Watch(animator);
        return root;
    }

    /// <summary>
    /// Poses the box for progress t from 0 to 1: it shakes up to Burst, then swaps the closed body
    /// for the open picture, glow and flying lid. The pose depends on t alone, so a skipped frame
    /// leaves nothing half done.
    /// </summary>
    internal static void Opening(SceneObject root, Image body, Image lid, Image open, SceneObject glow, float t)
    {
        const float Burst = .55f;
        var shaking = t < Burst;
        // The swing grows with t, to at most about 3.3 degrees just before the burst, and drops to
        // zero afterwards so the open box stands straight.
        root.LocalEuler = new(0, 0, shaking ? 6 * MathF.Sin(t * 60) * t : 0);
        // Shrinks to about .956 by the burst, then restarts from 1 and settles at 1.1,
        // overshooting on the way because of OutBack.
        root.LocalScale = new(shaking ? 1 - .08f * t : 1 + .1f * Ease.OutBack((t - Burst) / (1 - Burst)));
        body.SetActive(shaking);
        open.SetActive(!shaking);
        glow.SetActive(!shaking);
        lid.SetActive(!shaking);
        if (!shaking)
        {
            // Rescales the time after the burst to 0 to 1: t = .55 gives 0, .775 gives .5 and 1
            // gives 1.
            var flight = (t - Burst) / (1 - Burst);
            // A thrown arc: the lid starts at (0, 82.8), peaks near y = 222 at a flight of about
            // .73 and ends at (160, 202.8). The start must match the lid's place in Box, or it
            // jumps at the burst.
            lid.Owner.Rect.AnchoredPosition = new(160 * flight, BoxSize * .18f + 380 * flight - 260 * flight * flight);
            lid.Owner.LocalEuler = new(0, 0, -80 * flight);
        }
    }

    /// <summary>
    /// Sets no sprites here; the images go to the controller, which receives the graphics later
    /// through SetLootbox. The open picture fills two of its fields, so both refer to the same
    /// Image, and circle_Image is found by type in the tree that Box builds.
    /// </summary>
    static SceneObject LootBox(BoxOpeningScreenUI view)
    {
        var box = Box(out var animation, out var body, out var lid, out var open, appears: false);
        view.lootbox = box.Add(
            new LootboxController
            {
                boxOpeningAnimations = animation,
                box_t_Image = body,
                cap_Image = lid,
                open_Image = open,
                box_back_Image = open,
                circle_Image = box.GetInChildren<Image>()!,
            }
        );
        return box.Named("Loot box").Hidden();
    }

    /// <summary>
    /// The art is fixed here, so the controller needs just the animation and SetStoryBox takes no
    /// graphics.
    /// </summary>
    static SceneObject StoryBox(BoxOpeningScreenUI view)
    {
        var box = Box(out var animation, out var body, out var lid, out var open, appears: false);
        (body.Sprite, lid.Sprite, open.Sprite) = Parts("box_Story");
        view.storybox = box.Add(new StoryBoxController { boxOpeningAnimations = animation });
        return box.Named("Story box").Hidden();
    }

    /// <summary>
    /// Like the loot box, it hands its images to the controller and gets its graphics with
    /// SetGlobalEventBox; here too one Image fills both the back and the open field.
    /// </summary>
    static SceneObject GlobalEventBox(BoxOpeningScreenUI view)
    {
        var box = Box(out var animation, out var body, out var lid, out var open, appears: false);
        view.globalEventBox = box.Add(
            new GlobalEventBoxController
            {
                boxOpeningAnimations = animation,
                box_t_Image = body,
                box_back_Image = open,
                cap_Image = lid,
                open_Image = open,
            }
        );
        return box.Named("Event box").Hidden();
    }

    static SceneObject ConciergeBox(BoxOpeningScreenUI view)
    {
        // This box pops in before it waits, hence appears: true. Lid and open picture get starting
        // art below, while the body's sprite is discarded and the body goes to the controller as
        // frontImage.
        var box = Box(out var animation, out var body, out var lid, out var open, appears: true);
        (_, lid.Sprite, open.Sprite) = Parts("box_ConciergeBoxTier1");
        view.conciergebox = box.Add(
            new ConciergeBoxController
            {
                boxOpeningAnimations = animation,
                frontImage = body,
                lidImage = lid,
                openImage = open,
            }
        );
        return box.Named("Concierge box").Hidden();
    }

    static SceneObject PremiumBox(BoxOpeningScreenUI view)
    {
        // Starts with complete art, so the box still has a picture when no suite kind is applied;
        // SetPremiumBoxColorType then replaces the front and tints the lid.
        var box = Box(out var animation, out var body, out var lid, out var open, appears: true);
        (body.Sprite, lid.Sprite, open.Sprite) = Parts("box_Service3");
        box.With(Row(10, Slots<Image>(3, StarSlot, out var stars)).At(Anchor.Bottom, 0, -40));
        view.premiumBox = box.Add(
            new PremiumBoxController { boxOpeningAnimations = animation, starTreatmentIcons = stars }
        );
        view._premiumBoxTypeColor = SuiteColours;
        // The tint is seen once the box bursts, since the lid stays hidden while it is closed.
        view._premiumBoxElementsToColor = [lid];
        view._premiumBoxFrontPart = body;
        // Loads present_0, present_1 and present_2, in the order of SuiteColours, because one
        // index picks from both arrays.
        view._premiumBoxFrontPartToSwitch =
        [
            .. Enumerable.Range(0, 3).Select(kind => ArtLibrary.Icon($"present_{kind}")),
        ];
        return box.Named("Premium box").Hidden();
    }

    /// <summary>
    /// The star is a fixed backing; the smaller icon on it is handed out so that PremiumBox can
    /// pass all three to its controller.
    /// </summary>
    static SceneObject StarSlot(out Image icon) =>
        Stack(110, 110, Icon(Glyphs.Star, 110).At(Anchor.Center), Icon(out icon, 70).At(Anchor.Center));

    /// <summary>
    /// One art name yields three sprites: the plain icon for the closed body, and its "cap" and
    /// "open" variants.
    /// </summary>
    static (Sprite Body, Sprite Lid, Sprite Open) Parts(string art) =>
        (ArtLibrary.Icon(art), ArtLibrary.Icon(art, "cap"), ArtLibrary.Icon(art, "open"));
}
