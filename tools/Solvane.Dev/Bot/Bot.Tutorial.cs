using static Solvane.TutorialUIController_QRN;

namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>The longest, in game time, that a shown step may leave a player with nothing to follow.</summary>
    public const double LongestUnguided = 180;

    /// <summary>How the bot says that it waits for the tutorial to show the way.</summary>
    public const string TutorialWaits = "the tutorial to point somewhere";

    /// <summary>Classes whose steps let the player play as they like until a level or a moment comes.</summary>
    static readonly HashSet<string> freePlay = new(StringComparer.Ordinal)
    {
        nameof(FreeplayStep),
        nameof(WhenStackEmptyStep),
        nameof(RateUsStep),
    };

    /// <summary>The step that has shown nothing to follow, and since when in game time.</summary>
    static (SolvaneTutorialStep Step, double Since)? unguided;

    /// <summary>The object the hand last pointed at: a tool that the hand then drags goes onto it.</summary>
    static RotatableObject? pointedAt;

    static TutorialController_QRN? Tutorial => TutorialController_QRN.Current is { Enable: true } on ? on : null;

    /// <summary>
    /// The step of either chain that asks something of the player now, or null when none does. Past the chain, the
    /// lessons that the game still offers are followed too.
    /// </summary>
    public static BaseTutorialStep? GuidingStep =>
        Tutorial is not { } tutorial ? LessonPastTheChain
        : tutorial.CurrentQuestTutorialSet?.CurrentStep is { IsReleased: false } quest ? quest
        : tutorial.LinearTutorialSet?.CurrentStep is { IsReleased: false } linear ? linear
        : null;

    /// <summary>A lesson the game offers to a player past the chain who keeps the tutorial on.</summary>
    static BaseTutorialStep? LessonPastTheChain =>
        TutorialController_QRN.Current?.CurrentQuestTutorialSet?.CurrentStep is { IsReleased: false } lesson
            ? lesson
            : null;

    /// <summary>The linear step the resort is at, by tag, or null when it runs no tutorial.</summary>
    public static StepTag? TutorialTag =>
        Tutorial?.LinearTutorialSet?.CurrentStep is { IsReleased: false } step ? step.stepInfo.StepTag : null;

    /// <summary>
    /// Does what the tutorial shows, as a new player would: answers a guide, taps a cloud that asks for a tap, and
    /// clicks or drags where the hand points. Null when the tutorial leaves the player free; the empty text when a
    /// step has shown but points nowhere yet, and the bot waits for it.
    /// </summary>
    static string? FollowTutorial()
    {
        if (GuidingStep is not { } step)
        {
            unguided = null;
            return null;
        }
        var info = step.stepInfo;
        if (AnswerGuide() is { } answered)
            return Guided(answered);
        if (NameTheResort() is { } named)
            return Guided(named);
        // The suite button's own hand, that says a premium guest's next treatment can begin, is no lesson: while the
        // chain waits, the guest is served as in free play.
        if (
            TutorialUIController_QRN.Instance?.tutorialArrowUI.Shown is { } arrow
            && (step.IsActive || arrow.Target != HUDPanelUI.Current?.GetPremiumSuiteButton().Owner)
        )
        {
            // A screen that the bot or the game opened over what the hand points at is closed first, as a player would.
            if (
                Targets.Locate(arrow.Target) is null
                && !InOpenPanel(arrow.Target)
                && OtherPanel() is not null
                && ClosePanels() is { } cleared
            )
                return Guided($"{cleared}, which covered {arrow.Target.Name}");
            return Guided(FollowArrow(arrow.Target, arrow.Animation));
        }
        if (HandInWorld() is { } hand)
            return Guided(hand);
        // The cloud's words may lie under a vignette, but a tap anywhere reaches its screen-wide button.
        if (
            info.NextStepOnAvatarTap
            && (
                Targets.Locate(Game.Text(Localization.Get("TUTORIAL_V3/TAP_TO_CONTINUE")), out _)
                ?? Targets.Locate("TutorialHudAvatarPanel/Screen button", out _)
            )
                is { } tap
        )
        {
            Player.PressAt(tap);
            Player.Release();
            return Guided($"tapped Ann's cloud at {info.StepTag}");
        }
        // A bright hole around a button, with nothing else to follow, asks for that button: the guide says so.
        if (step.IsActive && LitButton() is { } lit)
        {
            Player.ClickOn(lit);
            return Guided($"clicked {lit.Name}, which the tutorial lit up");
        }
        // A step that waits for a level, the experience, a moment or a chapter's tasks leaves the resort to the player;
        // so does a lesson past the chain while it shows nothing, its words hidden under a screen not yet done with.
        if (!step.IsActive || freePlay.Contains(info.ControllerName) || WaitsForTasks(step) || Tutorial is null)
        {
            unguided = null;
            return null;
        }
        var now = ServerTime.getTime();
        if (unguided is not { } waiting || waiting.Step != info)
            unguided = (info, now);
        var since = now - unguided.Value.Since;
        // A popup that the game opened by itself, such as the welcome, is closed as a player would close it; one that
        // the step itself waits to see closed gets the hand soon, and the bot waits for it.
        if (
            since > PopupPatience
            && step is not ClosePopupStep
            && OtherPanel() is { } panel
            && ClosePanels() is { } closed
        )
            return Guided($"{closed} while the tutorial waited at {info.StepTag}");
        if (since > LongestUnguided)
            throw new DriveException(
                $"The tutorial has waited at {info} for {since:0} seconds with nothing to point at.\n{Targets.Describe()}\n{Report()}"
            );
        return "";
    }

    /// <summary>
    /// The press that the tutorial asks for now, as a line of a drive script, or null when it asks for none: the
    /// answer of a guide or a page, where the hand or the arrow points, Ann's cloud, or the button that the vignette
    /// lights up. It only looks, so a script that holds the line repeats the same press.
    /// </summary>
    public static string? Pointed()
    {
        if (GuidingStep is not { } step)
            return null;
        static string Click(Vector2 point) => $"click {Targets.PixelTarget(point)}";
        var gotIt = Game.Text(Localization.Get("INFOGRAPHIC/GOT_IT"));
        if (UIManager.IsOnStack(UiPanel.InfoGraphics) && Targets.Locate(gotIt, out _) is { } page)
            return Click(page);
        if (UIManager.IsOnStack(UiPanel.DialoguePopup) && Targets.Locate("Answer/Button", out _) is { } answer)
            return Click(answer);
        if (TutorialUIController_QRN.Instance?.tutorialArrowUI.Shown is { } arrow)
        {
            if (Targets.Locate(arrow.Target) is not { } at)
                return null;
            if (arrow.Animation is HandAnimType.point_down or HandAnimType.tap or HandAnimType.idle)
                return Click(at);
            if (arrow.Animation == HandAnimType.tap_hold)
                return $"hold {Targets.PixelTarget(at)} 1.5";
            if (pointedAt.OrNull() is not { } onto)
                return null;
            return $"drag {Targets.PixelTarget(at)} {Targets.PixelTarget(at - new Vector2(0, PullDown))} "
                + Targets.PixelTarget(OnScreen(onto.Centre + Vector3.UnitY * .3f));
        }
        if (TutorialUIController_QRN.Instance?.Indicator.OrNull() is { ActiveInHierarchy: true } hand)
        {
            if (hand.LocalScale.X == 0 || hand.Parent is not { } parent)
                return null;
            if (parent.GetInParents<RotatableObject>() is not { } placed)
                return Targets.Locate(parent) is { } reach && parent != Map.Owner
                    ? Click(reach)
                    : Click(OnScreen(hand.Position));
            pointedAt = placed;
            if (
                placed is TreatmentRoom
                && placed.GetBadgeController() is { currentBadge: BadgeType.SmallTalk or BadgeType.LastSmallTalk } badge
                && Targets.Locate(badge.Owner) is { } bubble
            )
                return Click(bubble);
            return Targets.Locate(placed.Owner) is { } room ? Click(room) : $"look {placed.Tag}";
        }
        if (
            step.stepInfo.NextStepOnAvatarTap
            && (
                Targets.Locate(Game.Text(Localization.Get("TUTORIAL_V3/TAP_TO_CONTINUE")), out _)
                ?? Targets.Locate("TutorialHudAvatarPanel/Screen button", out _)
            )
                is { } cloud
        )
            return Click(cloud);
        return step.IsActive && LitButton() is { } lit && Targets.Locate(lit) is { } button ? Click(button) : null;
    }

    /// <summary>
    /// A step that points at a chapter's portrait once its tasks are done: until then the tasks are played as any
    /// player plays them, with the help buttons of the story and the badges of the rooms.
    /// </summary>
    static bool WaitsForTasks(BaseTutorialStep step) =>
        step is CollectChapterRewardStep
        && !StorySynchronizer
            .Instance.GetAllOpenedChapters()
            .Any(chapter =>
                chapter.Code == step.stepInfo.CameraTargetRotatableObjectTag
                && (
                    chapter.IsChapterTasksCompleted()
                    || chapter.GetCurrentChapterState()
                        is StoryChapterState.StoryChapterStateType.Claim
                            or StoryChapterState.StoryChapterStateType.Thx
                )
            );

    /// <summary>The button that the vignette's hole is kept around, while it can be pressed; null otherwise.</summary>
    static SceneObject? LitButton() =>
        UIManager.IsOnStack(UiPanel.TutorialFocusVignette)
        && UIManager
            .Find<TutorialFocusVignetteController>(UiPanel.TutorialFocusVignette)
            ?.data?.tutorialVignetteAnimationUnit.follow
            is { ActiveInHierarchy: true } element
        && (element.GetInParents<ButtonUI>() ?? element.GetInChildren<ButtonUI>()) is { } button
        && Targets.Locate(button.Owner) is not null
            ? button.Owner
            : null;

    /// <summary>How long, in game time, the bot leaves a popup open that the tutorial does not point into.</summary>
    const double PopupPatience = 4;

    /// <summary>The top panel that is not the tutorial's own guidance, or null.</summary>
    static UiPanel? OtherPanel() =>
        UIManager
            .Stack.Select(panel => panel.panelType)
            .Where(panel =>
                panel
                    is not (
                        UiPanel.TutorialHudAvatarPanel
                        or UiPanel.TutorialHudAvatarSidePanel
                        or UiPanel.TutorialFocusVignette
                        or UiPanel.UIBlocker
                        or UiPanel.DialoguePopup
                    )
            )
            .Cast<UiPanel?>()
            .FirstOrDefault();

    /// <summary>Whether an element belongs to a screen on the stack, which closing screens would take away.</summary>
    static bool InOpenPanel(SceneObject element) =>
        element.GetInParents<UIComponent>() is { } holder && UIManager.Stack.Contains(holder);

    static string Guided(string did)
    {
        unguided = null;
        return did;
    }

    /// <summary>The name the bot gives the resort, as a player types one when the sign asks.</summary>
    const string ResortName = "Bramble Cove";

    /// <summary>Types a name into the resort's sign and applies it, rather than leaving the sign unnamed.</summary>
    static string? NameTheResort()
    {
        if (OtherPanel() != UiPanel.ResortNamePopup || Targets.Locate("TextField", out _) is null)
            return null;
        Player.Click("TextField");
        Player.Type(ResortName);
        Player.Click(Shown("RESORT_NAME_APPLY"));
        return $"named the resort {ResortName}";
    }

    /// <summary>Presses the answer of a guide or of a member of staff who says hello.</summary>
    static string? AnswerGuide()
    {
        // A page that explains a feature ends with its one button.
        if (
            UIManager.IsOnStack(UiPanel.InfoGraphics)
            && Targets.Locate(Game.Text(Localization.Get("INFOGRAPHIC/GOT_IT")), out _) is { }
        )
        {
            Player.Click(Game.Text(Localization.Get("INFOGRAPHIC/GOT_IT")));
            return "read the page that explains and pressed its button";
        }
        if (!UIManager.IsOnStack(UiPanel.DialoguePopup))
            return null;
        if (Targets.Locate("Answer/Button", out _) is null)
            return null;
        var words = Targets.Matches("Answer/Button").FirstOrDefault().Node?.GetInChildren<Label>()?.Text ?? "";
        Player.Click("Answer/Button");
        return $"answered \"{words}\"";
    }

    /// <summary>Clicks what the hand over the interface points at, or drags it where a swipe of the hand leads.</summary>
    static string FollowArrow(SceneObject target, HandAnimType animation)
    {
        tappedForHand = null;
        var name = target.Name;
        if (animation is HandAnimType.point_down or HandAnimType.tap or HandAnimType.idle)
        {
            Player.ClickOn(target);
            return $"clicked {name}, where the hand pointed";
        }
        if (animation == HandAnimType.tap_hold)
        {
            Player.ClickOn(target, heldSeconds: 1.5);
            return $"held {name}, where the hand pointed";
        }
        // A swipe takes a tool from its hover down and onto what the hand showed before the hover opened.
        var onto = pointedAt.OrNull()
            ?? throw new DriveException($"The hand swipes from {name} but showed nothing to drag it onto.");
        Player.PressAt(Targets.Locate(target) ?? throw new DriveException($"{name} is covered."));
        Player.GlideTo(Input.PointerPosition - new Vector2(0, PullDown));
        Player.GlideTo(onto.Centre + Vector3.UnitY * .3f);
        Player.Release();
        return $"dragged {name} onto {onto.Tag}, as the hand showed";
    }

    /// <summary>The place on the island that the bot last tapped for the hand, and how often in a row.</summary>
    static (SceneObject Place, int Times)? tappedForHand;

    /// <summary>Taps for the same place of the hand that bring nothing before a screen over the island is closed.</summary>
    const int TapsBeforeClosing = 3;

    /// <summary>Clicks what the hand on the island points at, or null when it shows nowhere.</summary>
    static string? HandInWorld()
    {
        if (TutorialUIController_QRN.Instance?.Indicator.OrNull() is not { ActiveInHierarchy: true } hand)
            return null;
        if (hand.LocalScale.X == 0 || hand.Parent is not { } parent)
            return null;
        // A screen left open from before the step, such as the locked popup of another place, takes the taps that
        // the hand asks for: after a few in vain it is closed, as a player would.
        tappedForHand =
            tappedForHand is { } before && before.Place == parent ? (parent, before.Times + 1) : (parent, 1);
        if (tappedForHand.Value.Times > TapsBeforeClosing && OtherPanel() is not null && ClosePanels() is { } cleared)
        {
            tappedForHand = null;
            return $"{cleared}, which took the taps meant for where the hand pointed";
        }
        if (parent.GetInParents<RotatableObject>() is { } placed)
        {
            pointedAt = placed;
            if (Targets.Locate(placed.Owner) is null)
                Player.Look(placed.Centre);
            // A popup left open over the island is closed first, as a player would.
            if (Targets.Locate(placed.Owner) is null && OtherPanel() is { } cover && ClosePanels() is { } closed)
                return $"{closed}, which covered {placed.Tag}";
            // Over a small talk's bubble the hand stands beside the bubble, not the room: the bubble is what it asks
            // to tap, as a tap on the room opens the job board instead. Other badges of a room do as the room does.
            if (
                placed is TreatmentRoom
                && placed.GetBadgeController() is { currentBadge: BadgeType.SmallTalk or BadgeType.LastSmallTalk } badge
                && Targets.Locate(badge.Owner) is not null
            )
            {
                Player.ClickOn(badge.Owner);
                return $"tapped the small talk of {placed.Tag}, where the hand pointed";
            }
            Player.ClickOn(placed.Owner);
            return $"tapped {placed.Tag}, where the hand pointed";
        }
        pointedAt = null;
        var point = OnScreen(hand.Position);
        if (Targets.Locate(parent) is { } reach && parent != Map.Owner)
            point = reach;
        Player.PressAt(point);
        Player.Release();
        return $"tapped {parent.Name}, where the hand pointed";
    }
}
