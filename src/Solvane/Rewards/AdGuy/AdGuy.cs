/*
 * Puts the advertising guy on the map and shows the state of the offer through his animation,
 * bubble and glow. Build assembles him hidden; Initialize shows him and hooks him to
 * AdGuyOfferController, whose regular check then calls OnAdAvailable or OnAdDisabled. Both set
 * isAvailable, which decides what a tap does and which animation follows the thanks. IsoDestroy
 * unhooks and hides him again.
 */
namespace Solvane;

/// <summary>
/// The advertising guy by the road. From his level on he spins his sign and holds up a reward in a bubble while an
/// offer is up and a video can come; a tap on him or the bubble opens the offer.
/// </summary>
public sealed class AdGuy : SuperObject
{
    public const string ArtKey = "adGuy";
    public const string UNLOCK_AT_LEVEL = "UNLOCKS_AT_LEVEL";
    public const string AD_GUY_FLOAT = "AD_GUY_FLOAT";
    public const string LOAD_TRIGGER = "setActiveOnLoad";
    public const string IDLE_TRIGGER = "setIdle";
    public const string ACTIVE_TRIGGER = "setActive";
    public const string EVENT_END_TRIGGER = "setDisabled";
    public const string IDLE_STATE = "Sign_Spinner_Idle_Stand";
    public const string THANKS_STATE = "Sign_Spinner_Thanks";
    public const string ACTIVE_STATE = "Sign_Spinner_Active";
    const float ThanksSeconds = 1.2f;
    static readonly Vector3 BadgeHeight = Vector3.UnitY * 2.3f;

    public Animator anim = null!;
    public SceneObject glowSprite = null!;
    /// <summary>
    /// True while a tap may open the offer. OnClick clears it too, so it can be false while the
    /// bubble is still open.
    /// </summary>
    public bool isAvailable;
    Animator _badgeAnimator = null!;
    SceneObject badge = null!;
    Collider _badgeCollider = null!;
    BadgeView badgeView = null!;
    Sprite? _badgeDiamondSprite,
        _badgeItemSprite;
    /// <summary>
    /// Starts as true so that the first CloseBadge, called by Initialize, does not return early and
    /// really hides bubble and glow.
    /// </summary>
    bool _badgeState = true;

    static AdGuyOfferController Offer => AdGuyOfferController.Instance;

    public Animator GetAdGuyAnimator() => anim;

    /// <summary>The rewards shown in the bubble, for a look at what he offers.</summary>
    public (Sprite? Diamond, Sprite? Item) BadgeSprites => (_badgeDiamondSprite, _badgeItemSprite);

    public bool IsBadgeOpen => _badgeState;

    public void Initialize()
    {
        Owner.SetActive(true);
        isAvailable = false;
        CloseBadge();
        _badgeCollider.Enabled = false;
        anim.Play(IDLE_STATE);
        // Assigned, not added: each callback has one listener, and calling Initialize again does
        // not stack handlers.
        Offer.onAdAvailableToSee = OnAdAvailable;
        Offer.onAdDisabled = OnAdDisabled;
        Offer.onRewardCollected = OnRewardCollected;
    }

    /// <summary>
    /// Runs at each check while the offer is up and a video can come, not just once, so every step
    /// here must bear repeating.
    /// </summary>
    void OnAdAvailable()
    {
        // Draws only when no reward is waiting; otherwise the reward would change with every
        // check.
        if (AdGuyOfferSynchronizer.Instance.Reward is null)
            Offer.RandomizeReward();
        // The draw may have brought nothing. He then stands idle with his bubble closed, and the
        // next check tries again.
        if (AdGuyOfferSynchronizer.Instance.Reward is null)
        {
            isAvailable = false;
            _badgeCollider.Enabled = false;
            CloseBadge();
            anim.SetTrigger(IDLE_TRIGGER);
            return;
        }
        if (visitingMode)
            return;
        // An end trigger still waiting from OnAdDisabled could send him straight back to idle.
        anim.ResetTrigger(EVENT_END_TRIGGER);
        anim.SetTrigger(LOAD_TRIGGER);
        isAvailable = true;
        _badgeCollider.Enabled = true;
        ShowBadge();
    }

    /// <summary>
    /// Also repeated at each check for as long as there is no offer or no video. While visiting, he
    /// is left as he is.
    /// </summary>
    void OnAdDisabled()
    {
        if (visitingMode)
            return;
        isAvailable = false;
        _badgeCollider.Enabled = false;
        CloseBadge();
        anim.SetTrigger(IDLE_TRIGGER);
        anim.SetTrigger(EVENT_END_TRIGGER);
        anim.ResetTrigger(LOAD_TRIGGER);
    }

    /// <summary>
    /// RewardPlayer passes true right after the reward is collected and gives the claim popup a
    /// callback that passes false. With true, CheckAnimation sets the idle trigger, since
    /// isAvailable has just been cleared; with false, the event at the end of the thanks state
    /// makes that call.
    /// </summary>
    void OnRewardCollected(bool refresh)
    {
        isAvailable = false;
        _badgeCollider.Enabled = false;
        CloseBadge();
        anim.ResetTrigger(LOAD_TRIGGER);
        anim.ResetTrigger(EVENT_END_TRIGGER);
        anim.Play(THANKS_STATE);
        if (refresh)
            CheckAnimation();
    }

    /// <summary>
    /// Clears the triggers of the offer's start and end first, so that only the one chosen from
    /// isAvailable decides the next state.
    /// </summary>
    public void CheckAnimation()
    {
        anim.ResetTrigger(LOAD_TRIGGER);
        anim.ResetTrigger(EVENT_END_TRIGGER);
        anim.SetTrigger(isAvailable ? ACTIVE_TRIGGER : IDLE_TRIGGER);
    }

    public void ShowBadge()
    {
        // Makes the repeated calls from OnAdAvailable cheap. It also means that a new reward's
        // picture appears only after the bubble has been closed.
        if (_badgeState)
            return;
        if (Offer.GetRewardSprite(out var kind) is not { } sprite)
        {
            _badgeCollider.Enabled = false;
            CloseBadge();
            return;
        }
        // Fills one of the two; the other is null, because CloseBadge emptied both and nothing
        // gets here while the bubble is open.
        if (kind == GiftRewardType.Diamond)
            _badgeDiamondSprite = sprite;
        else
            _badgeItemSprite = sprite;
        badgeView.Show(
            new()
            {
                badgeBackground = WorldSigns.Bubble,
                badgeIcon = sprite,
                isMainColliderEnabled = true,
            }
        );
        badge.SetActive(true);
        _badgeAnimator.Play(BadgeTemplate.Open);
        _badgeState = true;
        glowSprite.SetActive(true);
    }

    public void CloseBadge()
    {
        if (!_badgeState)
            return;
        _badgeState = false;
        (_badgeDiamondSprite, _badgeItemSprite) = (null, null);
        badge.SetActive(false);
        glowSprite.SetActive(false);
    }

    public override void OnClick()
    {
        if (visitingMode)
            return;
        // The level is checked before availability, so a player below it reads which level is
        // needed, not that there is no offer just now.
        var level = AlgorithmHolder.GetOfferUnlockLevel();
        if (GameState.Instance.actualLevel < level)
            MessageController.Instance.ShowMessage(Localization.Format(UNLOCK_AT_LEVEL, level));
        else if (!isAvailable)
            MessageController.Instance.ShowMessage(Localization.Get(AD_GUY_FLOAT));
        else if (AdGuyOfferSynchronizer.Instance.Reward is { } reward)
        {
            // A second tap cannot open the popup again; the next OnAdAvailable makes him available
            // once more.
            isAvailable = false;
            SoundsController.Instance.PlayButtonClick2();
            UIManager.Get<AdGuyPopupInitializer>(UiPanel.AdGuyPopup).Initialize(AdGuyPopupType.show, reward, null);
            UIManager.Show(UiPanel.AdGuyPopup);
        }
    }

    public override void IsoDestroy()
    {
        // Current, not Instance, because the main scene's holder may already be gone. Without this
        // the controller would go on calling a hidden guy.
        if (AdGuyOfferController.Current is { } offer)
            (offer.onAdAvailableToSee, offer.onAdDisabled, offer.onRewardCollected) = (null, null, null);
        anim.ResetTrigger(LOAD_TRIGGER);
        anim.Play(IDLE_STATE);
        glowSprite.SetActive(false);
        _badgeCollider.Enabled = false;
        Owner.SetActive(false);
        isAvailable = false;
    }

    /// <summary>Stands on his plot, hidden until his level, with his bubble above him.</summary>
    public static SceneObject Build()
    {
        var plot = Island.Places.Plot(ArtKey);
        var root = new SceneObject(ArtKey, active: false) { LocalPosition = plot.Centre };
        var guy = root.Add<AdGuy>();
        // Two high and centred at height 1, so the box reaches from the ground to 2.
        root.Add(new BoxCollider { Size = new(1, 2, 1), Center = new(0, 1, 0) });
        root.Add(new WorldTap { Tapped = guy.Clicked });
        var figure = root.AddChild("Figure");
        figure.Add<SortGroup>();
        var look = figure.Add<ModelRenderer>().Show(ArtKey);
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(figure, PeakScale: 1.06f)] });
        guy.glowSprite = root.AddChild("Glow", new(0, 1.8f, 0), active: false);
        guy.glowSprite.Add(new ParticleEmitter(WorldEffects.Sparkles with { Rate = 5, Loops = true }));
        guy.badge = BadgeTemplate.Fixed(root, "AdGuyBadge", BadgeHeight, WorldSigns.Bubble, guy.Clicked, out var view);
        // The bubble is an object of its own, so its clicks are led back to the same OnClick as
        // his.
        guy.badge.Add(new AdGuyBadgeController { adGuy = guy });
        guy.badgeView = view;
        guy._badgeAnimator = view.animator;
        guy._badgeCollider = view._mainCollider;
        var trigger = root.Add(new TriggerAnimationOnAnimGuy { adGuy = guy });
        // In the thanks state the figure hops once: the height is 0 at t = 0, .35 at t = .25 and 0
        // again from t = .5 on, where Math.Min holds the sine at its end.
        guy.anim = figure.Add<Animator>();
        guy.anim.State(new AnimatorState(IDLE_STATE) { Entered = () => look.Variant = "" })
            .State(new AnimatorState(ACTIVE_STATE) { Entered = () => look.Variant = ArtVariant.Working })
            .State(
                new AnimatorState(THANKS_STATE, ThanksSeconds, t =>
                    figure.LocalPosition = new(0, .35f * MathF.Sin(MathF.PI * Math.Min(1, t * 2)), 0)
                )
                {
                    // The event after ThanksSeconds calls CheckAnimation, which leads out of this
                    // state. Exited puts the figure back on the ground in case the state is left
                    // in mid-hop.
                    Entered = () => look.Variant = ArtVariant.Working,
                    Exited = () => figure.LocalPosition = Vector3.Zero,
                    Events = [(ThanksSeconds, trigger.TriggerAnimationInAdGuy)],
                }
            )
            .OnTrigger(LOAD_TRIGGER, ACTIVE_STATE)
            .OnTrigger(ACTIVE_TRIGGER, ACTIVE_STATE)
            .OnTrigger(IDLE_TRIGGER, IDLE_STATE)
            .OnTrigger(EVENT_END_TRIGGER, IDLE_STATE);
        return root;
    }
}

/// <summary>The bubble over the advertising guy answers as he does.</summary>
public sealed class AdGuyBadgeController : SuperObject
{
    public AdGuy adGuy = null!;

    public override void OnClick() => adGuy.OnClick();

    public override void IsoDestroy() { }
}

/// <summary>Called at the end of his thanks, to go back to spinning or standing.</summary>
public sealed class TriggerAnimationOnAnimGuy : Component
{
    public AdGuy adGuy = null!;

    /// <summary>
    /// isAvailable is read only now, so an offer that came up during the thanks sends him on to
    /// spinning.
    /// </summary>
    public void TriggerAnimationInAdGuy() => adGuy.CheckAnimation();
}
