namespace Solvane;

public enum UiPanel
{
    Default = -1, AlertPopup, OpenBoxPopupNew, ChooseAccount, CinemaPopup, ClientCardNew, CreateOfferScreen, CreditsPopup, EditOfferPopup, ExpandPopup, FindFriendsScreen,
    FriendSearchResult, AcceptRejectPopup, HoversPanel, MainUI, IAPShopPopup, LevelUpScreen, Loader, LoadingPopup, LoginToFacebookPopup, MainCanvas, MarketScreen,
    MostPopularOfferPopup, NotEnoughResourcesPopup, ProductionPopup, QuestScreen, QuitGamePopup, RemoveObstacleUI, RenovatePopup, RotateUI, ServicePopup, SettingsScreen,
    ShopScreen, SocialPasteCodePopup, SocialScreen, StorageFullPopup, StorageScreen, StoryCharacterNamePopup, TutorialHudAvatarPanel = 38, UpdateRewardPopup, UpgradePopup,
    HostBar, WaitingForClientPopup, WelcomePopup, UIBlocker, ResortNamePopup, RateUsPopup, SmallTalkUI, DailyRewardPopup, StoryPopup, DialoguePopup, TreasureChestPopUp,
    Newspaper, LockedFeature, TutorialHudAvatarSidePanel, InfoGraphics, ConnectionLost, LandExpansion, DDNAScreen, ScaleToHeightCanvas, AdGuyPopup, TutorialFocusVignette,
    GiftInfoPopUp, LootboxSummaryScreen, LockedRelaxRoom, AvatarPremiumClientMessageBubble, EnhancedShelfPopup, EnhancedShopPopup, ConfirmationPopup, NotificationsPopup,
    ClientDismissPopup, ServiceCounterPopup, IncomeStationHover, BuyIAPThankYouPopup, EnhancedConciergePopup, EnhancedDeliveryPopup, DonatePopup, JobBoardPopup,
    GlobalEventPopup, GlobalEventHudTaskPanel, GlobalEventSkipTaskPopup, UniversityPersonelPopup, UniversityUpgradePopup, UniversitySuccessUpgradedPopup, WheelOfFortunePopup,
    ExtendedInfoScreenPopup,
}
