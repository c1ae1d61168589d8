using Solvane.POI;
using static Solvane.StoryAction;
using static Solvane.StoryActionItem;

namespace Solvane
{
    /// <summary>
    /// The help of a chapter task that has no tutorial of its own: it finds what serves the task (a building, the shop's
    /// button, a locked place, the friends' button), points there and moves the camera; done when the player follows.
    /// </summary>
    public sealed class POIStep : BaseTutorialStep, IPoiDataSetter
    {
        const float FriendsAngle = -45;
        static readonly Vector2 FriendsButtonPosition = new(92, 30);
        static readonly Vector3 MarketHandOffset = new(-2.54f, 0, 0);
        static readonly Vector3 MarketCamera = new(49, 0, 100);
        static readonly Vector2 RecipeHandOffset = new(10, -60);

        RotatableObject? rotatableObject;
        LockedFeature staticObject = LockedFeature.zededadud;
        HintAction hintAction = HintAction.None;

        /// <summary>
        /// What the maker that the hand leads to is to make, for a task asking for its products: the tap only opens its
        /// popup, and the help goes on there until as many as the task still needs are started, or as many as the
        /// maker's queue and the storage allow.
        /// </summary>
        ItemRef? recipe;

        /// <summary>
        /// The crop that a harvest's help is for, while its hand is on a field: a ripe or an empty field's tap opens its
        /// hover, and the help goes on there, on the sickle or the seed, until the crop is reaped or sown.
        /// </summary>
        ItemRef? crop;

        /// <summary>
        /// The room whose guest waits at the door, for a task to earn coins or to treat guests: its tap opens the room's
        /// board, and the help goes on there, on Send, until a guest is sent in, however the board was opened (the
        /// guest's flower opens it too, and a treating room needs no tap).
        /// </summary>
        TreatmentRoom? sending;

        /// <summary>The task is of a kind the help knows: without a hint it has nothing to show now, and closes.</summary>
        bool known;

        public HintAction Hint => hintAction;

        public RotatableObject? Target => rotatableObject;

        public void SetRotatableObject(RotatableObject? rotatable) => rotatableObject = rotatable;

        public void SetStaticObject(LockedFeature feature) => staticObject = feature;

        public BaseTutorialSet.InputData? GetStepData() => set.GetData();

        protected override void SubscribeToCompleteNotification()
        {
            // With no task given there is nothing to point at: the help stays as it is, saying so.
            hintAction = GetStepData()?.storyAction is { } action
                ? POIFactory.GetHintAction(action, this, out known)
                : HintAction.None;
            var bus = NotificationCenter.Instance;
            // A help whose task is done has nothing left to show, whatever it points at.
            if (GetStepData()?.storyAction is { } task)
            {
                Action done = () =>
                {
                    if (task.IsCompleted && !IsReleased)
                        MoveOn();
                };
                Listen(() => task.onActionProgress += done, () => task.onActionProgress -= done);
            }
            switch (hintAction)
            {
                case HintAction.ClickRotatableObject:
                    Listen(bus.OnClickRotatableObject, OnClickRotatable);
                    recipe = RecipeFor(GetStepData()?.storyAction, rotatableObject);
                    crop = CropFor(GetStepData()?.storyAction, rotatableObject);
                    sending = SendingFrom(GetStepData()?.storyAction, rotatableObject);
                    if (sending is not null)
                    {
                        ListenPanelShowed(OnBoardShowed);
                        ListenPanelClosed(OnBoardClosed);
                        Listen(bus.TreatmentStarted, OnTreatmentStarted);
                    }
                    if (sending is not null || recipe is not null)
                        Listen(
                            () => NotEnoughResourcesInitializer.Resigned += OnShortfallShut,
                            () => NotEnoughResourcesInitializer.Resigned -= OnShortfallShut
                        );
                    if (crop is not null)
                    {
                        Listen(bus.PlantFieldHoverOpened, _ => ShowFieldHand());
                        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => ShowFieldHand());
                        Listen(bus.PlantFieldDraggableMiniatureShowed, _ => HideUiIndicator());
                        Listen(bus.PlantFieldHoverClosed, _ => BackToTheField());
                        Listen(bus.BluePotionsCollected, args => MoveOnFor(args.item));
                        Listen(bus.ProductionStarted, args => MoveOnFor(args.item));
                    }
                    if (recipe is null)
                        break;
                    Listen(bus.ItemProductionStarted, OnProductionStarted);
                    ListenPanelShowed(OnPanelShowed);
                    ListenPanelClosed(OnPanelClosed);
                    Listen(bus.DraggableMiniatureShowed, _ => HideUiIndicator());
                    Listen(bus.DraggableMiniatureClosed, _ => ShowRecipeDrag());
                    break;
                case HintAction.ClickShopButton:
                    ListenPanelShow(panel => OnPanelShow(panel, UiPanel.ShopScreen));
                    break;
                case HintAction.ClickFriendsButton:
                    ListenPanelShow(panel => OnPanelShow(panel, UiPanel.SocialScreen, UiPanel.LoginToFacebookPopup));
                    break;
                case HintAction.ClickStaticObject:
                    Listen(bus.ZededadudOpened, _ =>
                    {
                        if (staticObject == LockedFeature.zededadud)
                            MoveOn();
                    });
                    break;
            }
        }

        protected override void PostShowStep()
        {
            if (IsReleased)
                return;
            switch (hintAction)
            {
                case HintAction.ClickRotatableObject when rotatableObject != null:
                    PointAt(rotatableObject);
                    var offset = InGameTutorialArrowHelper.GetCameraOffset(rotatableObject);
                    Overlay?.TargetCameraToPosition(
                        rotatableObject.position.ToWorld() + new Vector3(offset.X, 0, offset.Y)
                    );
                    break;
                case HintAction.ClickShopButton:
                    ArrowOnHudButton(ShopLook.ShopButton, ShopLook.ButtonHand, ShopLook.ButtonHandAngle);
                    break;
                case HintAction.ClickFriendsButton:
                    ArrowOnHudButton(HUDPanelUI.Current?.GetFriendsButton().Owner, FriendsButtonPosition, FriendsAngle);
                    break;
                case HintAction.ClickStaticObject:
                    var market =
                        staticObject == LockedFeature.zededadud
                            ? SolvaneAreasMapController.Current?.zededadud.OrNull()?.Owner
                            : null;
                    if (market is null)
                    {
                        MoveOn();
                        return;
                    }
                    ShowIndictator(market, MarketHandOffset);
                    Overlay?.TargetCameraToPosition(MarketCamera);
                    break;
                case HintAction.ClickInteractableObject:
                    if (InteractableSpot() is not var (entry, spot))
                        return;
                    ShowIndictator(spot, entry.MapObjectIndicatorOffset);
                    Overlay?.TargetCameraToPosition(spot.Position + entry.MapObjectCameraOffset);
                    Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnClickStatic);
                    break;
                case HintAction.RedirectToInteractableObject:
                    if (InteractableSpot() is not var (place, where))
                        return;
                    Overlay?.TargetCameraToPosition(where.Position + place.MapObjectCameraOffset);
                    MoveOn();
                    break;
                case HintAction.None when known:
                    var task = GetStepData()?.storyAction;
                    // A spot of the orchard or the shore has had its hover opened instead: that was the help.
                    var done = rotatableObject is { } opened ? $"{opened.Tag}'s hover opened" : "nothing to point at";
                    Log.Info(
                        $"Story action {task?.ActionType}, {task?.ActionSubject}, {task?.Item.ItemType}, "
                            + $"{task?.Item.Tag}: {done}; the help closes."
                    );
                    // The player tapped How?: with nothing to point at, a line says so instead of nothing happening.
                    if (rotatableObject is null)
                        MessageController.Instance?.ShowMessage(NothingToShow(task));
                    MoveOn();
                    break;
                case HintAction.None:
                    var action = GetStepData()?.storyAction;
                    Log.Error($"{hintAction} -> Hint not implemented for story action:");
                    Log.Error(
                        $"{action?.ActionType}, {action?.ActionSubject}, {action?.Item.ItemType}, {action?.Item.Tag}"
                    );
                    break;
            }
        }

        /// <summary>
        /// Why the help has nothing to show: a crop that is ripe but that the full plant storage cannot take; else,
        /// that the resort has to move on first (guests to be treated, crops to grow).
        /// </summary>
        static string NothingToShow(StoryAction? task) =>
            task is { ActionType: StoryActionType.HARVEST }
            && ItemRef.Parse(task.Item.Tag) is { } crop
            && Scenes
                .FindAll<PlantField>()
                .Exists(field =>
                    field.IsReadyToCollect && field.producedItem == crop && !FreePlayHand.HarvestFits(field)
                )
                ? Localization.Get($"TOAST/{HarvestStorage.PlantStorageFullMessage}")
                : Localization.Get(NothingYetTerm);

        public const string NothingYetTerm = "CHAPTERS/HOW_NOTHING_YET";

        void ArrowOnHudButton(SceneObject? button, Vector2 position, float angle)
        {
            if (button != null)
                ShowTutorialArrowUI(
                    button,
                    position,
                    stepInfo.uiArrowData.scale,
                    angle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
        }

        (RewardForInteractionInfo Entry, SceneObject Spot)? InteractableSpot() =>
            RewardForInteractionController.Current.OrNull()?.GetData(staticObject)?.info is { } entry
            && entry.MapObject is { } spot
                ? (entry, spot)
                : null;

        /// <summary>The item that a task wants from a maker's popup; none for a task the tap itself serves.</summary>
        static ItemRef? RecipeFor(StoryAction? task, RotatableObject? target) =>
            target is ItemProductionMachine
            && task is { ActionType: StoryActionType.COLLECT or StoryActionType.PUT_ON_SALE }
            && task.Item.ItemType == StoryActionItemType.RESOURCE_ITEM_CODE
                ? ItemRef.Parse(task.Item.Tag)
                : null;

        /// <summary>The crop of a harvest's task whose hand is on a field; none for any other help.</summary>
        static ItemRef? CropFor(StoryAction? task, RotatableObject? target) =>
            target is PlantField && task is { ActionType: StoryActionType.HARVEST }
                ? ItemRef.Parse(task.Item.Tag)
                : null;

        /// <summary>The room of a task to earn coins or to treat that has no pay waiting: a guest is to be sent in there.</summary>
        static TreatmentRoom? SendingFrom(StoryAction? task, RotatableObject? target) =>
            task is { ActionType: StoryActionType.EARN or StoryActionType.TREAT }
            && target is TreatmentRoom { collectables.Count: 0 } room
                ? room
                : null;

        void OnBoardShowed(UiPanel panel)
        {
            if (
                IsReleased
                || panel != UiPanel.JobBoardPopup
                || JobBoardInitializer.Shown?.popupUI.actionButtonSendWrapper is not { } send
            )
                return;
            HideInGameIndicator();
            ShowTutorialArrowUI(
                send,
                CompleteJobBoardStep.SendHand,
                stepInfo.uiArrowData.scale,
                CompleteJobBoardStep.SendHandAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        }

        /// <summary>The board shut with nobody sent in: the hand goes back to the room.</summary>
        void OnBoardClosed(UiPanel panel)
        {
            if (IsReleased || panel != UiPanel.JobBoardPopup)
                return;
            HideUiIndicator();
            PointAt(rotatableObject);
        }

        /// <summary>
        /// The help is sending a guest in, or starting a product in its maker, and the shortfall shut is that one's:
        /// while she, or the recipe, lacks something the player would not buy, Send or the recipe only offers it again.
        /// The help gives way to the hand that leads to where it comes from.
        /// </summary>
        public bool GivesWayTo(IReadOnlyList<IMissingResource> missing) =>
            !IsReleased
            && missing.Any(resource =>
                resource is MissingItem { category: var category }
                && (
                    (sending is not null && category == nameof(MissingResoucesCategory.Treatment))
                    || (recipe is not null && category == nameof(MissingResoucesCategory.Production))
                )
            );

        void OnShortfallShut(IReadOnlyList<IMissingResource> missing)
        {
            if (GivesWayTo(missing))
                MoveOn();
        }

        void OnTreatmentStarted(ClientCardOpenedEventArgs args)
        {
            if (!IsReleased && args.info?.GetClientWaveType() == sending?.RoomType)
                MoveOn();
        }

        void OnClickRotatable(DummyRemovedEventArgs args)
        {
            // A growing field's tap is all the help asks; a ripe or an empty one's opens the hover it goes on in, and a
            // room's its board.
            if (
                rotatableObject != null
                && args.Obj == rotatableObject
                && recipe is null
                && sending is null
                && (crop is null || rotatableObject is PlantField { Producing: true })
            )
                MoveOn();
        }

        /// <summary>
        /// In the open hover of a field of the crop, or an empty one, the hand on the sickle or the seed: it stands still
        /// there, wherever the field lies, rather than sweeping a way that fits only the first six fields.
        /// </summary>
        void ShowFieldHand()
        {
            if (IsReleased || crop is null || PlantFieldHover.GetActive() is not { } hover)
                return;
            var field = hover.table;
            var element =
                field.IsReadyToCollect && field.producedItem == crop ? hover.GetCollectElement()
                : field.ReadyToSeed ? hover.GetSeedElement(crop)
                : null;
            if (element == null)
                return;
            HideInGameIndicator();
            ShowTutorialArrowUI(
                element.Owner,
                RecipeHandOffset,
                stepInfo.uiArrowData.scale,
                stepInfo.uiArrowData.angle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        }

        /// <summary>A hover shut with the crop neither reaped nor sown: the hand goes back to the field.</summary>
        void BackToTheField()
        {
            if (IsReleased || PlantFieldHover.GetActive() != null)
                return;
            HideUiIndicator();
            PointAt(rotatableObject);
        }

        void MoveOnFor(ItemRef item)
        {
            if (item == crop && !IsReleased)
                MoveOn();
        }

        void OnPanelShowed(UiPanel panel)
        {
            if (panel != UiPanel.ProductionPopup || recipe is null)
                return;
            if (OnlyWaiting(recipe))
            {
                SayToWait();
                return;
            }
            if (!ShowRecipeDrag())
                return;
            ProductionPopupLookup.Initializer?.BlinkItem(true, recipe);
            HideInGameIndicator();
        }

        void OnPanelClosed(UiPanel panel) => BackToMakerWhenPopupCloses(panel, () => PointAt(rotatableObject));

        void OnProductionStarted(BluePotionsCollectedEventArgs args)
        {
            if (recipe is null || args.item != recipe)
                return;
            // More to start: the hand shows again for the maker now at work, clear of the timer that has come.
            if (MoreToStart(recipe))
            {
                ShowRecipeDrag();
                return;
            }
            if (OnlyWaiting(recipe))
                SayToWait();
            else
                MoveOn();
        }

        /// <summary>
        /// The hand drags the recipe to the maker's free place. While the maker already makes something, the drag alone
        /// was read as a hand wandering over the popup: words beside the popup say what it asks, for as long as the
        /// hand shows it.
        /// </summary>
        bool ShowRecipeDrag()
        {
            var busy = MakerBusy();
            if (!ShowRecipeHand(recipe, RecipeHandOffset, busy))
                return false;
            if (busy && ProductionPopupLookup.Initializer?.productionScreen.popupUI is { } popup)
                MessageController.Instance?.ShowMessageOver(
                    Localization.Get(OneMoreTerm),
                    () => BesideThePopup(popup),
                    () => !IsReleased && ProductionPopupLookup.IsShown && Overlay?.tutorialArrowUI.StrokeEnd is not null
                );
            return true;
        }

        public const string OneMoreTerm = "CHAPTERS/HOW_ONE_MORE";

        /// <summary>Room for the words' two rows, and their distance from the popup's edge, past its pointer.</summary>
        const float WordsRows = 130,
            WordsGap = 28;

        /// <summary>
        /// A band just beside the popup, under it where there is room for the words, as mostly there is (the maker
        /// under it asks for no tap now), else over it: inside the popup two rows lay over its title and its recipes.
        /// </summary>
        static Rect BesideThePopup(ProductionScreenUI popup)
        {
            var (box, recipes, title) = (
                popup.rectFrame.Rect.ScreenRect,
                popup.scroll.Owner.Rect.ScreenRect,
                popup.headerController.popupUI.titleLoc.Owner.Rect.ScreenRect
            );
            // Whether the screen's rows count upwards, as the title stands over the recipes.
            var up = title.Center.Y > recipes.Center.Y;
            var (rows, gap) = (WordsRows * ScreenCanvas.Scale, WordsGap * ScreenCanvas.Scale);
            var (foot, head) = up ? (box.Y, box.YMax) : (box.YMax, box.Y);
            var downwards = up ? -1 : 1;
            var roomUnder = up ? box.Y : Screen.Height - box.YMax;
            var roomOver = up ? Screen.Height - box.YMax : box.Y;
            var (edge, away) =
                roomUnder >= rows + 2 * gap || roomUnder >= roomOver ? (foot, downwards) : (head, -downwards);
            return Rect.Between(new(box.X, edge + away * gap), new(box.XMax, edge + away * (gap + rows)));
        }

        /// <summary>
        /// The task's item is under way at its maker and nothing more is to be done there now: all it still needs is under
        /// way, or the maker has no place left. What is left is to wait, which nothing on the popup needs a tap for (its
        /// speed-ups cost diamonds or a video). Lacking only the ingredients, there is: the drag offers them, with the
        /// free way to them.
        /// </summary>
        bool OnlyWaiting(ItemRef item)
        {
            if (rotatableObject is not ItemProductionMachine maker || GetStepData()?.storyAction is not { } task)
                return false;
            var underWay = UnderWay(maker, item);
            return underWay > 0 && (underWay >= task.Amount - task.Progress || !PlaceLeft(maker));
        }

        /// <summary>
        /// The help has started all it can: a line says that the rest is a little waiting, and the help ends. It is said
        /// over the popup's row of recipes, which asks for nothing more now: below the popup it would cover the maker
        /// and the fields around it, which the player looks at and taps next, and above it would rise over the
        /// counters. It goes with the popup, so that it never stays over the island.
        /// </summary>
        void SayToWait()
        {
            var text = Localization.Get(UnderWayTerm);
            if (ProductionPopupLookup.Initializer?.productionScreen.popupUI.scroll.Owner.Rect is { } recipes)
            {
                MessageController.Instance?.ShowMessageOver(text, () => recipes.ScreenRect);
                GoesWithThePopup(text);
            }
            else
                MessageController.Instance?.ShowMessage(text);
            MoveOn();
        }

        static void GoesWithThePopup(string text)
        {
            UIComponent.OnClose += Shut;

            void Shut(UiPanel panel)
            {
                if (panel != UiPanel.ProductionPopup)
                    return;
                UIComponent.OnClose -= Shut;
                if (MessageController.Instance.OrNull()?.lastMessage is { } toast && toast.text.Text == text)
                    toast.SetActive(false);
            }
        }

        public const string UnderWayTerm = "CHAPTERS/HOW_UNDER_WAY";

        /// <summary>
        /// The task asks for more of the item than its maker has under way, and the maker has a free place and the
        /// ingredients are held: the hand stays on the recipe, so that the player starts all that fits in one visit
        /// rather than coming back for each.
        /// </summary>
        bool MoreToStart(ItemRef item) =>
            rotatableObject is ItemProductionMachine maker
            && GetStepData()?.storyAction is { } task
            && UnderWay(maker, item) < task.Amount - task.Progress
            && PlaceLeft(maker)
            && ItemBadgeHintsController.HasPrerequisitesInStorage(item);

        /// <summary>
        /// A place of the maker's queue is free once it has started what it holds: on an idle maker the item just put in
        /// its queue moves into production at the next frame.
        /// </summary>
        static bool PlaceLeft(ItemProductionMachine maker) =>
            maker.GetItemsInQueue().Count - (maker.IsProducing() ? 0 : 1) < maker.QueueSize - 1;

        /// <summary>The maker has something in production or waiting, as the popup may not show yet in the frame it starts.</summary>
        bool MakerBusy() =>
            rotatableObject is ItemProductionMachine maker
            && (maker.IsProducing() || maker.GetItemsInQueue().Count > 0);

        /// <summary>How many of the item the maker has in production, waiting in its queue or lying ready on it.</summary>
        static int UnderWay(ItemProductionMachine maker, ItemRef item) =>
            (maker.GetActualItem() == item ? 1 : 0)
            + maker.GetItemsInQueue().Count(queued => queued == item)
            + maker.collectables.Count(ready => ready.data.Item == item);

        void OnPanelShow(UiPanel shown, params UiPanel[] wanted)
        {
            if (wanted.Contains(shown))
                MoveOn();
        }

        void OnClickStatic(LockedFeatureEventArgs args)
        {
            if (args.lockedFeture == staticObject)
                MoveOn();
        }

        public override void OnRelease()
        {
            base.OnRelease();
            HideInGameIndicator();
            HideUiIndicator();
            if (recipe is not null)
                ProductionPopupLookup.StopBlinking();
        }
    }
}
