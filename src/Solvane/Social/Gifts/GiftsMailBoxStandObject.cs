/*
 * Draws the mailbox state it is given and decides what a tap does. UpdateMailBox is the way in: it
 * picks the badge icon, then the click handler, the badge's visibility and the empty or full
 * model, and lastly lets the level check replace the handler with the locked message. A tap runs
 * whichever handler was set last, except while visiting. MailboxStandTemplate builds the scene
 * objects and fills the stand's references.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>What a tap on the mailbox stand does.</summary>
public delegate void MBoxClick();

/// <summary>
/// The red mailbox by the road: its flag goes up while something waits, a badge over it shows a gift or a letter, and
/// a tap opens the mailbox screen. Below the gifts' level it only says when it opens.
/// </summary>
public sealed class GiftsMailBoxStandObject : SuperObject
{
    /// <summary>The island's one, while it stands in the scene; null otherwise.</summary>
    public static GiftsMailBoxStandObject? Current => Scenes.Find<GiftsMailBoxStandObject>();

    const int EmptyToast = 59;

    public Animator? animator;
    public SceneObject? mailboxFull,
        mailboxEmpty;
    public Animator? _badgeAnimator;
    public Collider? badgeCollider;
    public SceneObjectScaleToCamera? _scaleToCamera;
    public SpriteRenderer? badgeIcon;
    public Sprite? badge_sign,
        badge_gift;
    public SceneObject? badge;
    public MBoxClick? onClick;
    public bool _signIndicatorVisible;
    /// <summary>
    /// Starts true so that the CloseBadge call in OnCreated gets past its guard and really closes
    /// the badge; starting false would make that call return at once.
    /// </summary>
    bool _badgeState = true;

    protected override void OnCreated() => CloseBadge();

    public void UpdateMailBox(GiftsMailBoxStandController.MailBoxState state, bool giftRecived)
    {
        badgeIcon?.Sprite = giftRecived ? badge_gift : badge_sign;
        // Fill and MaxFull look and act the same here. A value outside the enum gives null, which
        // leaves the handler, badge and model as they were.
        bool? empty = state switch
        {
            GiftsMailBoxStandController.MailBoxState.Empty => true,
            GiftsMailBoxStandController.MailBoxState.Fill or GiftsMailBoxStandController.MailBoxState.MaxFull => false,
            _ => null,
        };
        if (empty is { } isEmpty)
        {
            onClick = isEmpty ? OnEmptyMailBoxClicked : OnUnlockedMailboxClick;
            SetIndicatorVisible(!isEmpty);
            SetMailboxSprite(isEmpty);
        }
        // Has to come after the handler is chosen above, because below the gifts' level it
        // overwrites that choice.
        SetMailboxAvailibility(GameState.Instance.actualLevel >= GiftsAPI.GiftsFeatureMinLevel);
    }

    public void SetMailboxAvailibility(bool isProperLevel)
    {
        // Only ever locks: passing true leaves onClick as it is, so the normal handler comes back
        // with the next UpdateMailBox, not from here.
        if (!isProperLevel)
            onClick = OnFeatureLockedBoxClicked;
    }

    public void SetIndicatorVisible(bool setVisible)
    {
        // Below the level or while visiting the badge closes whatever was asked, and
        // _signIndicatorVisible keeps its earlier value.
        if (GameState.Instance.actualLevel >= GiftsAPI.GiftsFeatureMinLevel && !visitingMode)
        {
            _signIndicatorVisible = setVisible;
            if (setVisible)
                ShowBadge();
            else
                CloseBadge();
        }
        else
            CloseBadge();
    }

    public void SetMailboxSprite(bool isEmpty)
    {
        mailboxEmpty?.SetActive(isEmpty);
        mailboxFull?.SetActive(!isEmpty);
    }

    public void ShowBadge()
    {
        // UpdateMailBox can run again with an unchanged state, and without this guard each run
        // would restart the opening animation.
        if (_badgeState)
            return;
        badge?.SetActive(true);
        badgeCollider?.Enabled = true;
        _badgeAnimator?.Play(BadgeTemplate.Open, restart: true);
        _badgeState = true;
    }

    public void CloseBadge()
    {
        if (!_badgeState)
            return;
        // Switched off before the closing animation plays, so the badge takes no taps while it
        // closes.
        badgeCollider?.Enabled = false;
        // A badge that is active in the scene plays its closing animation and is left active. One
        // that is not, perhaps because a parent is inactive, is switched off directly, so it does
        // not reappear with the parent.
        if (badge is { ActiveInHierarchy: true })
            _badgeAnimator?.Play(BadgeTemplate.Close, restart: true);
        else
            badge?.SetActive(false);
        _badgeState = false;
    }

    public override void OnClick()
    {
        if (visitingMode)
            return;
        onClick?.Invoke();
    }

    public override void IsoDestroy() { }

    public void OnUnlockedMailboxClick()
    {
        // When the login popup opens it is handed the action to run; when it does not, the mailbox
        // opens straight away.
        if (!LoginToFacebookPopupInitializer.OpenIfPossible(OnUnlockedMailboxClickAction))
            OnUnlockedMailboxClickAction();
    }

    public void OnUnlockedMailboxClickAction()
    {
        UIManager.Get<MailboxInitializer>(UiPanel.SocialScreen).InitializeMailbox(firstOpen: true);
        UIManager.Show(UiPanel.SocialScreen);
    }

    public void OnEmptyMailBoxClicked()
    {
        if (!LoginToFacebookPopupInitializer.OpenIfPossible(OnEmptyMailBoxClickedAction))
            OnEmptyMailBoxClickedAction();
    }

    /// <summary>Opens on the gifts, with the toast that there are none.</summary>
    public void OnEmptyMailBoxClickedAction()
    {
        var mailbox = UIManager.Get<MailboxInitializer>(UiPanel.SocialScreen);
        // Set before InitializeMailbox so that the tab is already chosen when the screen is set
        // up.
        mailbox.currentTab = MailboxInitializer.Tab.Gifts;
        mailbox.InitializeMailbox(firstOpen: false);
        UIManager.Show(UiPanel.SocialScreen);
        MessageController.Instance.ShowMessage(EmptyToast);
    }

    /// <summary>
    /// The text holds a {0} placeholder, filled here with the level at which gifts open.
    /// </summary>
    public void OnFeatureLockedBoxClicked() =>
        MessageController.Instance.ShowMessage(
            Localization
                .Get(SocialInitializer.FEATURE_LOCKED)
                .Replace(
                    "{0}",
                    GiftsAPI.GiftsFeatureMinLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
        );
}

/// <summary>The mailbox stand on its plot by the road, with its badge.</summary>
static class MailboxStandTemplate
{
    const string Key = "mailbox";
    const float BadgeHeight = 2.1f;

    /// <summary>
    /// The stand is created first but added to the root only after its models, badge, animator and
    /// collider are set, since CloseBadge in OnCreated works on those references.
    /// </summary>
    public static SceneObject Build()
    {
        var plot = Island.Places.Plot(Key);
        var root = new SceneObject(Key) { LocalPosition = plot.Centre };
        // Centred at half its height, 0.8 of 1.6, so the box rests on the ground at zero.
        root.Add(new BoxCollider { Size = new(plot.width, 1.6f, plot.height), Center = new(0, 0.8f, 0) });
        var stand = new GiftsMailBoxStandObject
        {
            badge_sign = ArtLibrary.Icon("mailbox"),
            badge_gift = ArtLibrary.Icon("gift"),
        };
        var looks = root.AddChild("Looks");
        looks.Add<SortGroup>();
        stand.mailboxEmpty = looks.AddChild("Empty");
        stand.mailboxEmpty.Add<ModelRenderer>().Show(Key);
        // Starts inactive, so the empty model is the one seen until the first UpdateMailBox.
        stand.mailboxFull = looks.AddChild("Full", active: false);
        stand.mailboxFull.Add<ModelRenderer>().Show(Key, Facing.South, ArtVariant.Working);
        stand.badge = BadgeTemplate.Fixed(
            root,
            "Badge",
            Vector3.UnitY * BadgeHeight,
            stand.badge_sign,
            stand.Clicked,
            out var view
        );
        (stand._badgeAnimator, stand.badgeIcon, stand.badgeCollider) = (
            view.animator,
            view._badgeIcon,
            view._mainCollider
        );
        stand._scaleToCamera = stand.badge.Get<SceneObjectScaleToCamera>();
        root.Add(stand);
        // Given looks, the parent of both models, so the bounce applies to whichever of them is
        // showing.
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(looks)] });
        return root;
    }
}
