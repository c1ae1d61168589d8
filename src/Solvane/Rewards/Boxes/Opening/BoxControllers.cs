/*
 * Drives the animated boxes of the opening screen, from setting their pictures to starting the
 * opening clip. A set-up method must run before its start method, because it stores the callback
 * that BoxOpeningAnimation invokes when the clip ends, and the box is granted from that callback.
 * Premium and concierge boxes also report through PremiumBoxTrigger when they have appeared.
 * LootboxController stands apart from the BoxController family but plays the same opening state.
 */
namespace Solvane;

/// <summary>Sits on a box's animated object; the end of its opening clip calls <see cref="AnimFinished"/>.</summary>
public sealed class BoxOpeningAnimation : Component
{
    public Action? onAnimFinshed;
    public Animator animator = null!;

    /// <summary>
    /// Replaces the earlier callback, so one animated object can serve box after box; null leaves
    /// the end of the clip without effect.
    /// </summary>
    public void Init(Action? finished) => onAnimFinshed = finished;

    public void AnimFinished() => onAnimFinshed?.Invoke();
}

/// <summary>On the premium and concierge box animators: a state tagged <see cref="ShowingUpTag"/> means the box has appeared.</summary>
public static class PremiumBoxTrigger
{
    public const string ShowingUpTag = "BoxShowingup";

    /// <summary>One slot, shared by both boxes: each set-up replaces it.</summary>
    public static Action? onBoxAppeared;

    /// <summary>
    /// The slot is read when a state is entered, not here, so watching may begin before a box is
    /// set up. Each call adds another listener, so watch an animator once.
    /// </summary>
    public static void Watch(Animator animator) =>
        animator.StateEntered += state =>
        {
            Log.Info("Enter showingup box animation");
            if (state.Tag == ShowingUpTag)
                onBoxAppeared?.Invoke();
        };
}

/// <summary>The common base of the boxes that are views of the screen's record.</summary>
public abstract class BoxController : IItemViewHolder<BoxOpeningScreenData, BoxOpeningScreenUI>
{
    /// <summary>
    /// Serves both as the state name for Play and as the trigger name for SetTrigger, so a box's
    /// animator must define the one that its start method uses.
    /// </summary>
    public const string OpenState = "Open";

    public BoxOpeningAnimation boxOpeningAnimations = null!;

    public override void OnViewCreate() => SetActive(true);

    public override void OnViewDestroy() => SetActive(false);

    public virtual void SetCardData(BoxOpeningScreenData model) { }

    protected void PlayOpen()
    {
        boxOpeningAnimations.animator.Play(OpenState);
        SoundsController.Instance.PlayReward();
    }

    /// <summary>
    /// Sets a trigger where PlayOpen names the state directly; the boxes that first have to appear
    /// use this one.
    /// </summary>
    protected void TriggerOpen()
    {
        boxOpeningAnimations.animator.SetTrigger(OpenState);
        SoundsController.Instance.PlayReward();
    }
}

/// <summary>A plain box, drawn from its parts.</summary>
public sealed class LootboxController : Component
{
    public BoxOpeningAnimation boxOpeningAnimations = null!;
    public Image box_t_Image = null!,
        box_back_Image = null!,
        cap_Image = null!,
        open_Image = null!,
        circle_Image = null!;
    /// <summary>
    /// Parts that a layout may leave out; Put skips those that are null.
    /// </summary>
    public Image? back_Image,
        bow_shadow_Image,
        bow_t_2_Image,
        bow_t_Image,
        box_shadow_Image,
        knot_l_2_Image,
        knot_l_Image,
        knot_r_2_Image,
        knot_r_Image,
        stripe_Image,
        tail_l_2_Image,
        tail_l_Image,
        tail_r_2_Image,
        tail_r_Image;

    public void SetLootboxGfx(LootboxGfxData? graphics, Action? finished)
    {
        // Stored before the test for pictures, so that a box without graphics can still report the
        // end of its clip and be granted.
        boxOpeningAnimations.Init(finished);
        if (graphics == null)
        {
            Log.Error("LootboxGfxData isn't set");
            return;
        }
        Put(back_Image, graphics.back_Sprite);
        Put(bow_shadow_Image, graphics.bow_shadow_Sprite);
        Put(bow_t_2_Image, graphics.bow_t_2_Sprite);
        Put(bow_t_Image, graphics.bow_t_Sprite);
        Put(box_back_Image, graphics.box_back_Sprite);
        Put(box_shadow_Image, graphics.box_shadow_Sprite);
        Put(box_t_Image, graphics.box_t_Sprite);
        Put(cap_Image, graphics.cap_Sprite);
        Put(circle_Image, graphics.circle_Sprite);
        Put(knot_l_2_Image, graphics.knot_l_2_Sprite);
        Put(knot_l_Image, graphics.knot_l_Sprite);
        Put(knot_r_2_Image, graphics.knot_r_2_Sprite);
        Put(knot_r_Image, graphics.knot_r_Sprite);
        Put(open_Image, graphics.open_Sprite);
        Put(stripe_Image, graphics.stripe_Sprite);
        Put(tail_l_2_Image, graphics.tail_l_2_Sprite);
        Put(tail_l_Image, graphics.tail_l_Sprite);
        Put(tail_r_2_Image, graphics.tail_r_2_Sprite);
        Put(tail_r_Image, graphics.tail_r_Sprite);
    }

    public void StartLootBoxAnimation()
    {
        boxOpeningAnimations.animator.Play(BoxController.OpenState);
        SoundsController.Instance.PlayReward();
    }

    /// <summary>
    /// A part keeps its present picture when either its image or its sprite is missing.
    /// </summary>
    static void Put(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null)
            image.Sprite = sprite;
    }
}

public sealed class StoryBoxController : BoxController
{
    public void SetStoryBoxAnim(Action? finished) => boxOpeningAnimations.Init(finished);

    public void StartStoryboxAnimation() => PlayOpen();
}

public sealed class GlobalEventBoxController : BoxController
{
    public Image box_back_Image = null!,
        box_t_Image = null!,
        cap_Image = null!,
        open_Image = null!;

    public void SetGlobalEventBox(LootboxGfxData? graphics, Action? finished)
    {
        // The callback comes first here too: missing graphics cost the box its pictures, not its
        // ending.
        boxOpeningAnimations.Init(finished);
        if (graphics == null)
        {
            Log.Error("LootboxGfxData isn't set");
            return;
        }
        // Written without the null test of LootboxController.Put, so a missing sprite empties the
        // image.
        box_back_Image.Sprite = graphics.box_back_Sprite;
        box_t_Image.Sprite = graphics.box_t_Sprite;
        cap_Image.Sprite = graphics.cap_Sprite;
        open_Image.Sprite = graphics.cap_Sprite;
    }

    public void StartGlobalEventBoxAnimation() => PlayOpen();
}

/// <summary>Opens by itself once it has appeared.</summary>
public sealed class ConciergeBoxController : BoxController
{
    public Image frontImage = null!;

    /// <summary>The lid that flies off and the open box left behind, of the delivery's own tier.</summary>
    public Image lidImage = null!,
        openImage = null!;

    /// <summary>
    /// Null graphics clear the front but leave the lid and the open box as they were. The appeared
    /// callback is what lets the box start its own opening.
    /// </summary>
    public void SetConciergeBoxAnim(LootboxGfxData? graphics, Action? finished, Action? appeared)
    {
        frontImage.Sprite = graphics?.box_t_Sprite;
        if (graphics != null)
            (lidImage.Sprite, openImage.Sprite) = (graphics.cap_Sprite, graphics.open_Sprite);
        // Overwrites whatever a premium box left in the shared slot, so that its callback does not
        // run for this delivery.
        PremiumBoxTrigger.onBoxAppeared = appeared;
        boxOpeningAnimations.Init(finished);
    }

    /// <summary>
    /// Called from the screen's appeared action and not from a tap.
    /// </summary>
    public void StartConciergeBoxAnimation() => TriggerOpen();
}

/// <summary>The gift box of a premium client, with a star for each treatment.</summary>
public sealed class PremiumBoxController : BoxController
{
    public Image[] starTreatmentIcons = [];

    public void SetStoryBoxAnim(Action? finished, Action? appeared)
    {
        // Takes the shared slot over from a concierge box, for the same reason as there.
        PremiumBoxTrigger.onBoxAppeared = appeared;
        boxOpeningAnimations.Init(finished);
    }

    public void SetStarTreatmentIcons(Sprite?[] icons)
    {
        // The shorter array sets the limit: with 3 stars and 5 icons the last 2 icons are dropped,
        // and with 5 stars and 2 icons the last 3 stars keep their pictures.
        for (var i = 0; i < Math.Min(starTreatmentIcons.Length, icons.Length); i++)
            starTreatmentIcons[i].Sprite = icons[i];
    }

    public void StartStoryboxAnimation() => TriggerOpen();
}
