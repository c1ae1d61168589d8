/*
 * Picks the most urgent matter among the premium clients, shows its marker on the button and binds
 * the matching click. Badge refreshes, client discharges and enabling all lead to
 * UpdateButtonState, which clears the last click action and the arrow before it chooses again. A
 * click either acts at once or sends the camera to a hut; in the second case tmpRoom and
 * listenedCamera carry the target and the subscription over to the glide code, which taps the hut
 * on arrival. Panels that open or close only hide or restore the tutorial arrow.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>
/// The HUD's premium suite button. It tells at a glance what the premium clients need, and takes the player to the
/// right hut or client card: ready to treat, leaving soon, a gift box or coins to collect, or a new client.
/// </summary>
public sealed partial class PremiumSuiteButtonUI : Component
{
    const float CameraSeconds = 1;
    const float TapDelay = 0.5f;
    static readonly Vector2 ArrowOffset = new(-80, 25);
    const float ArrowAngle = 45;

    public SceneObject Badge = null!,
        Flower = null!,
        Timer = null!;
    public Image BadgeIcon = null!;
    /// <summary>
    /// Where the default click sends the camera when GetRelaxRoom finds no hut; x and y become the
    /// world's x and z.
    /// </summary>
    public Vector2i solvaneRoomPos = new(64, 115);
    /// <summary>
    /// The hut to tap when the camera's move ends; it is cleared once that tap is scheduled.
    /// </summary>
    public RelaxRoom? tmpRoom;

    ButtonUI button = null!;
    Routine? delayRoutine;
    /// <summary>
    /// The controller actually subscribed to, kept so that the handler can be removed after Current
    /// has changed or gone.
    /// </summary>
    ClientController? listenedTo;
    CameraController? listenedCamera;

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    /// <summary>
    /// Empty while there is no map, so the hut searches find nothing and do not touch Beds, which
    /// needs the map.
    /// </summary>
    static List<RelaxRoom> Huts => SolvaneAreasMapController.Map?.allRelaxRoomOnMap ?? [];

    protected override void OnCreated()
    {
        button = Owner.Require<ButtonUI>();
        // Removing first keeps a repeated call from subscribing the handlers twice.
        RemoveListeners();
        AddListeners();
    }

    protected override void OnEnabled() => UpdateButtonState();

    protected override void OnDestroyed() => RemoveListeners();

    void AddListeners()
    {
        BadgeNotificationCenter.RefreshDemanded += UpdateButtonState;
        UIComponent.OnShow += UIComponent_OnShow;
        UIComponent.OnClosed += UIComponent_OnClosed;
        if (ClientController.Current is { } clients)
        {
            listenedTo = clients;
            listenedTo.OnClientDischarge += ClientController_OnClientDischarge;
        }
    }

    void RemoveListeners()
    {
        // Ends a pending tap as well, so that it cannot run after the button is destroyed.
        KillDelayEffect();
        BadgeNotificationCenter.RefreshDemanded -= UpdateButtonState;
        UIComponent.OnShow -= UIComponent_OnShow;
        UIComponent.OnClosed -= UIComponent_OnClosed;
        listenedTo?.OnClientDischarge -= ClientController_OnClientDischarge;
        listenedTo = null;
        StopWaitingForCamera();
    }

    void ClientController_OnClientDischarge(SolvaneCharacterInfo client, int bedId) => UpdateButtonState();

    void UIComponent_OnShow(UiPanel panel) => ShowArrow(false);

    void UIComponent_OnClosed(UiPanel panel)
    {
        // Closing one of several panels leaves the arrow hidden until the last one is gone.
        if (UIManager.IsStackEmpty)
            ShowArrow(true);
    }

    /// <summary>
    /// The first match wins: a fulfilled client, one leaving soon, a gift box, coins, a new client,
    /// then the default. For example, coins on one hut stay unmarked while another hut holds a gift
    /// box. Without a client controller or a map it returns early and leaves the button as it was.
    /// </summary>
    public void UpdateButtonState()
    {
        if (ClientController.Current is not { } clients || SolvaneAreasMapController.Map == null)
            return;
        // Drops the wait for a glide begun under the previous state, so the end of that glide no
        // longer taps a hut.
        StopWaitingForCamera();
        button.ResetOnClickAction();
        ShowArrow(false);
        if (clients.GetPremiumClientWhoHasItemsFullfiled() is { } ready && HutOf(ready) != null)
        {
            ActiveFlower();
            ShowArrow(true);
            button.SetOnClickAction(() => OpenAndHideArrow(ready));
        }
        else if (
            clients
                .GetPremiumClientsWhoLeaveSoon()
                .FirstOrDefault(client =>
                    HutOf(client) is { } hut && !hut.HasCollectable(CollectableData.CollectableType.GiftBox)
                ) is
            { } leaving
        )
        {
            // Clients whose hut holds a gift box were passed over above, which leaves that hut to
            // the gift branch below.
            ActiveTimer();
            button.SetOnClickAction(() => OpenAndHideArrow(leaving));
        }
        else if (GetAnyRoomWithRewardToCollect(CollectableData.CollectableType.GiftBox) is { } giftHut)
            SetBadgeForCollectable(giftHut, CollectableData.CollectableType.GiftBox);
        else if (GetAnyRoomWithRewardToCollect(CollectableData.CollectableType.Coin) is { } coinHut)
        {
            SetBadgeForCollectable(coinHut, CollectableData.CollectableType.Coin);
            ShowArrow(true);
        }
        else if (clients.GetPremiumNewClient() is { } newcomer)
        {
            SetBadgeForNewClient(newcomer);
            ShowArrow(true);
        }
        else
            SetDefaultBadge();
    }

    /// <summary>
    /// Null when the client has no hut or the hut is already destroyed, so callers need only one
    /// check.
    /// </summary>
    static RelaxRoom? HutOf(SolvaneCharacterInfo client) =>
        client.AI.GetRoom() is { IsDestroyed: false } hut ? hut : null;

    void OpenAndHideArrow(SolvaneCharacterInfo client)
    {
        OpenClientCard(client);
        ShowArrow(false);
    }

    void SetBadgeForCollectable(RelaxRoom hut, CollectableData.CollectableType type)
    {
        tmpRoom = hut;
        BadgeIcon.Sprite = type == CollectableData.CollectableType.Coin ? ArtLibrary.Icon("coin") : Glyphs.GreenTick;
        ActiveBadge();
        button.SetOnClickAction(() =>
        {
            // Subscribes before the move starts, so that its end cannot be missed.
            WaitForCamera();
            EngineController.Instance.MainCamera.SmoothMoveToPoint(TargetOf(hut), CameraSeconds);
            ShowArrow(false);
        });
    }

    void SetBadgeForNewClient(SolvaneCharacterInfo client)
    {
        BadgeIcon.Sprite = WorldSigns.Guest;
        ActiveBadge();
        button.SetOnClickAction(() => OpenAndHideArrow(client));
    }

    void SetDefaultBadge()
    {
        DeactivateBadgeAndTimer();
        button.SetOnClickAction(() =>
        {
            var camera = EngineController.Instance.MainCamera;
            // Looked up at the click, not when the badge is set, because bed states may change in
            // between.
            var hut = GetRelaxRoom();
            if (hut == null)
                camera.SmoothMoveToPoint(new(solvaneRoomPos.x, 0, solvaneRoomPos.y), CameraSeconds);
            else if (hut.HasCollectable(CollectableData.CollectableType.ClientNotes))
            {
                // The flag is raised for this first tap alone; the hut is tapped again, with the
                // flag down, after the glide.
                MessageController.Instance.blockMassage = true;
                hut.ForceClick(true, true);
                tmpRoom = hut;
                // Comes after the tap, because a refresh during the tap would call
                // StopWaitingForCamera and drop the subscription.
                WaitForCamera();
                MessageController.Instance.blockMassage = false;
                camera.SmoothMoveToPoint(TargetOf(hut), CameraSeconds);
            }
            else
                hut.ForceClick(true, true);
            ShowArrow(false);
        });
    }

    public RelaxRoom? GetAnyRoomWithRewardToCollect(CollectableData.CollectableType type) =>
        Huts.Find(hut => hut.HasCollectable(type));

    /// <summary>The first hut with a client in bed, else the first waiting for one.</summary>
    public RelaxRoom? GetRelaxRoom() =>
        Huts.Find(hut =>
            Beds.GetBedWithIDFromRoom(hut)
                is {
                    client: not null,
                    BedState: SolvaneBed.BedStatus.OccupiedBed or SolvaneBed.BedStatus.WaitForTreatment,
                }
        ) ?? Huts.Find(hut => Beds.GetBedWithIDFromRoom(hut)?.BedState == SolvaneBed.BedStatus.WaitForClientSpawn);

    /// <summary>Taps the client's hut, then opens the card on them.</summary>
    public static void OpenClientCard(SolvaneCharacterInfo? info)
    {
        if (info == null)
            return;
        // Without a live hut the tap is skipped and the card still opens.
        HutOf(info)?.ForceClick(true, true);
        ClientCardV3Initializer.Show(info, Beds.GetBedIdForClient(info), TreatmentRoomType.Default);
    }

    /// <summary>
    /// Showing needs the tutorial condition in force and no open panel, so a call with true may do
    /// nothing. Hiding acts only when the arrow or a child named Hand sits under this button: the
    /// arrow belongs to the tutorial controller, and an unconditional Hide could remove one that
    /// points elsewhere.
    /// </summary>
    void ShowArrow(bool show)
    {
        if (TutorialUIController_QRN.Instance is not { } tutorial)
            return;
        if (show)
        {
            if (
                TutorialConditions_QRN.IsInForce(new ShowArrowOnPremiumClientHUDButtonNonLinearTutorialCondition())
                && UIManager.IsStackEmpty
            )
                tutorial.ShowTutorialArrowUI(Owner, ArrowOffset, ArrowAngle);
        }
        else if (Owner.GetInChildren<TutorialArrowUI>() != null || Owner.Children.Any(child => child.Name == "Hand"))
            tutorial.tutorialArrowUI.Hide();
    }

    void ActiveBadge() => Only(Badge);

    void ActiveFlower() => Only(Flower);

    void ActiveTimer() => Only(Timer);

    void DeactivateBadgeAndTimer() => Only(null);

    /// <summary>
    /// Keeps the three markers exclusive, since they share one corner. Passing Flower turns Flower
    /// on and the other two off; passing null matches none and hides all three.
    /// </summary>
    void Only(SceneObject? shown)
    {
        Badge.SetActive(shown == Badge);
        Flower.SetActive(shown == Flower);
        Timer.SetActive(shown == Timer);
    }
}
