namespace Solvane;

public enum SettingsTab
{
    settings,
    community,
    notifications,
    languages,
    none,
}

public sealed class SettingsPopupInitializer : UIInitializer<SettingsPopupController>
{
    const string EnglishOnlyTerm = "SETTINGS/ENGLISH_ONLY";
    public const string NoBrowserTerm = "SETTINGS/NO_BROWSER";

    static readonly (SettingsTab Tab, string Term, Sprite Icon)[] Categories =
    [
        (SettingsTab.settings, "SETTINGS_TITLE", Glyphs.Sliders),
        (SettingsTab.community, "COMMUNITY_TITLE", Glyphs.Heart),
        (SettingsTab.notifications, "NOTIFICATIONS_TITLE", Glyphs.Bell),
        (SettingsTab.languages, "LANGUAGES_TITLE", Glyphs.Globe),
    ];

    public SettingsTab currentTab { get; private set; }

    public static void Show(SettingsTab tab)
    {
        UIManager.Get<SettingsPopupInitializer>(UiPanel.SettingsScreen).Initialize(tab);
        UIManager.Show(UiPanel.SettingsScreen);
    }

    public void Initialize(SettingsTab tab)
    {
        BuildTab(tab == SettingsTab.none ? SettingsTab.settings : tab);
        var buttons = Categories.Select(category => new TogglableButtonData
        {
            buttonLabel = Localization.Get(category.Term),
            icon = category.Icon,
            isOn = category.Tab == currentTab,
            onToggle = isOn =>
            {
                if (isOn && category.Tab != currentTab)
                    BuildTab(category.Tab);
            },
        });
        Controller.Initialize(new(Exit, [.. buttons]));
    }

    protected override void OnEnabled() => SupportCodeController.Current?.SetTextActive(true);

    protected override void OnDisabled() => SupportCodeController.Current?.SetTextActive(false);

    void BuildTab(SettingsTab tab)
    {
        currentTab = tab;
        Controller
            .GetSettingsCategoriesPanel()
            .Initialize(
                tab switch
                {
                    SettingsTab.community => CommunityTab(),
                    SettingsTab.notifications => NotificationsTab(),
                    SettingsTab.languages => LanguagesTab(),
                    _ => MainTab(),
                }
            );
    }

    SettingsCategoriesPanelData MainTab() =>
        new(new MainSettingsCategoriesPanelViewStrategy())
        {
            onSupportButtonClick = () =>
            {
                if (!Host.OpenUrl(GameSettings.Current.ContactUrl, SayNoBrowser))
                    SayNoBrowser();
            },
            onPrivacyButtonClick = () =>
                LeaveFor(GameSettings.Current.PrivacyUrl, () =>
                    PolicyPage.Show(PolicyPage.PrivacyTitle, PolicyPage.PrivacyText)
                ),
            onTermsButtonClick = () =>
                LeaveFor(GameSettings.Current.TermsUrl, () =>
                    PolicyPage.Show(PolicyPage.TermsTitle, PolicyPage.TermsText)
                ),
            onCreditsButtonClick = () =>
            {
                Exit();
                UIManager.Get<CreditsPopupInitializer>(UiPanel.CreditsPopup).Initialize();
            },
            isSoundToggleOn = SoundsController.IsSoundEnabled(),
            isMusicToggleOn = SoundsController.IsMusicEnabled(),
            isGameCenterToggleOn = AccountManager.Current?.IsGameCenterConnected == true,
            onSoundToggle = _ => ToggleSound(),
            onMusicToggle = _ => ToggleMusic(),
            onGameCenterToggle = _ =>
            {
                AccountManager.Current?.ToggleGameCenterStatus();
                Initialize(SettingsTab.none);
            },
        };

    SettingsCategoriesPanelData CommunityTab() =>
        new(new CommunitySettingsCategoriesPanelViewStrategy())
        {
            onFacebookButtonClick = () => LeaveFor(GameSettings.Current.FacebookPageUrl, SayNoBrowser),
            onInstagramButtonClick = () => LeaveFor(GameSettings.Current.InstagramPageUrl, SayNoBrowser),
        };

    SettingsCategoriesPanelData LanguagesTab() =>
        new(new LanguageSettingsCategoriesPanelViewStrategy())
        {
            choices =
            [
                .. LanguageManager.Offered.Select(language => new TogglableButtonData
                {
                    buttonLabel = language.languageLabel,
                    isOn = language.languageName == Localization.Language,
                    onToggle = isOn =>
                    {
                        if (isOn && language.languageName is { Length: > 0 } name && name != Localization.Language)
                            SwitchLanguage(name);
                    },
                }),
            ],
        };

    static SettingsCategoriesPanelData NotificationsTab() =>
        new(new NotyficationsSettingsCategoriesPanelViewStrategy())
        {
            choices =
            [
                .. NotificationGroup.Adjustable.Select(group => new TogglableButtonData
                {
                    buttonLabel = group.GetTitle() ?? "",
                    isOn = group.AllowNotificationSend,
                    onToggle = _ =>
                    {
                        group.AllowNotificationSend = !group.AllowNotificationSend;
                        group.OnDataChanged();
                    },
                }),
            ],
        };

    void SwitchLanguage(string language)
    {
        LoaderController.ShowLoader();
        StoryDatabaseProvider.Instance.UpdateStoryDatabaseLanguage(
            language,
            onSuccess: () =>
            {
                LoaderController.CloseLoader();
                LanguageManager.Instance.ApplyLanguage(language, updateTranslation: true);
                Prefs.SetString(LanguageManager.UserLanguageKey, Localization.Language);
                // Only the dates and times follow a language that has no texts of its own yet; say so.
                if (!LanguageManager.HasOwnTexts(language))
                    MessageController.Instance.ShowMessage(Localization.Get(EnglishOnlyTerm));
            },
            onFailure: () =>
            {
                MessageController.Instance.ShowMessage(Localization.Get("DOWNLOAD_ERROR"));
                LoaderController.CloseLoader();
                BuildTab(SettingsTab.languages);
            }
        );
    }

    /// <summary>
    /// Leaves the settings for a page in the browser. Where no browser starts, the player is back in the settings on
    /// the same tab, with what stands in for the page over them: its text, or a word that it cannot be opened here.
    /// </summary>
    void LeaveFor(string address, Action instead)
    {
        var tab = currentTab;
        Exit();
        void StayHere()
        {
            Show(tab);
            instead();
        }
        if (!Host.OpenUrl(address, StayHere))
            StayHere();
    }

    static void SayNoBrowser() => MessageController.Instance.ShowMessage(Localization.Get(NoBrowserTerm));

    static void ToggleSound()
    {
        if (SoundsController.IsSoundEnabled())
            SoundsController.Instance.MuteSound();
        else
            SoundsController.Instance.UnmuteSound();
    }

    static void ToggleMusic()
    {
        if (SoundsController.IsMusicEnabled())
            SoundsController.Instance.MuteMusic();
        else
            SoundsController.Instance.UnmuteMusic();
    }
}
