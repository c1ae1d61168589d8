/*
 * Turns the number of givers, the pending invitations and whether the neighbour's gift is due into
 * one mailbox state, and hands it to the stand. Initialize subscribes to the gift, friend and
 * level-up events and draws the first state. After that a gift or friend event stores its own
 * input and runs MailboxChange, which recomputes the state from all of them. While visiting, the
 * stand is drawn empty and nothing is recomputed.
 */
namespace Solvane;

/// <summary>Keeps the mailbox stand on the island showing whether gifts, Duravo's gift or invitations wait.</summary>
public sealed class GiftsMailBoxStandController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static GiftsMailBoxStandController Instance => ReferenceHolder.Get().mailBox;

    public enum MailBoxState
    {
        Empty,
        Fill,
        MaxFull,
    }

    public GiftsMailBoxStandObject? mailGiftBoxObject;
    public MailBoxState state;
    public bool anyPendingInvitations;
    InGameFriendsProvider? inGameFriendsProvider;
    public int currentGiftCount;
    bool listening;

    GiftsMailBoxStandObject? Stand => mailGiftBoxObject ??= GiftsMailBoxStandObject.Current;

    public void Initialize(bool isVisiting)
    {
        if (isVisiting)
        {
            Stand?.UpdateMailBox(MailBoxState.Empty, false);
            return;
        }
        inGameFriendsProvider = InGameFriendsProvider.Instance;
        if (!listening)
        {
            GiftsReceiveController.onGiversUpdate += OnGiftUpdate;
            InGameFriendsProvider.OnInGameFriendsChange += OnInGameFriendsChange;
            listening = true;
        }
        // The handler is static, so removing it before adding it keeps a single subscription
        // however often Initialize runs.
        GameState.OnLevelUp -= GameState_OnLevelUp;
        GameState.OnLevelUp += GameState_OnLevelUp;
        Stand?.SetMailboxAvailibility(GameState.Instance.actualLevel >= GiftsAPI.GiftsFeatureMinLevel);
        OnInGameFriendsChange();
    }

    public void OnGiftUpdate(List<Giver> gifts)
    {
        currentGiftCount = gifts.Count;
        MailboxChange();
    }

    public void OnInGameFriendsChange()
    {
        // Without a provider the left side is null, and null > 0 is false, so no invitation counts
        // as pending.
        anyPendingInvitations = inGameFriendsProvider?.GetPendingInvitationsSendByOthers().Count > 0;
        MailboxChange();
    }

    public void MailboxChange()
    {
        if (SuperObject.visitingMode)
            return;
        state = CalcState();
        SetupMailBoxSceneObject(IsGiftFromDuravoAvailable() || currentGiftCount > 0);
    }

    /// <summary>
    /// With the feature unlocked, no gifts, no neighbour's gift due and one invitation, this gives
    /// Fill, while MailboxChange passes false for giftRecived, so the badge shows badge_sign.
    /// </summary>
    public MailBoxState CalcState() =>
        !IsGiftFromDuravoAvailable() && !anyPendingInvitations ? MailBoxState.Empty
        : currentGiftCount == GiftsAPI.MaxGifts ? MailBoxState.MaxFull
        : MailBoxState.Fill;

    /// <summary>Despite the name, also true while friends' gifts wait.</summary>
    public bool IsGiftFromDuravoAvailable() =>
        GiftsAPI.IsFeatureUnlocked()
        && (currentGiftCount != 0 || GiftsReceiveController.Instance.ShouldAddGiftFromDuravo());

    public void SetupMailBoxSceneObject(bool giftRecived) => Stand?.UpdateMailBox(state, giftRecived);

    /// <summary>Stays after the gifts open: every later level-up looks for gifts once.</summary>
    public static void GameState_OnLevelUp()
    {
        if (GiftsAPI.IsFeatureUnlocked())
            GiftsReceiveController.FetchGifts();
    }

    protected override void OnDestroyed()
    {
        // These events are static and would keep calling a destroyed component; removing a handler
        // that was never added does nothing.
        GiftsReceiveController.onGiversUpdate -= OnGiftUpdate;
        InGameFriendsProvider.OnInGameFriendsChange -= OnInGameFriendsChange;
        GameState.OnLevelUp -= GameState_OnLevelUp;
    }
}
