/*
 * Builds the settings popup as a widget tree and connects its parts to the components that run it.
 * Build makes the frame, with tabs, a separator and the pages, and attaches the controllers; Pages
 * makes the page stack, using Setting for each row with a switch. The out arguments fill the
 * fields of the views while the tree is being made, so each view is created before its widgets and
 * attached through Having after them.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.SettingsScreen, HidesHud = true)]
static class SettingsPopupLayout
{
    static SceneObject Build()
    {
        // Two views divide the popup: this one receives the close button, the tab panel and the
        // page stack as a whole, while the one made in Pages receives the controls on the pages.
        var view = new SettingsPopupUI();
        var supportCode = new SupportCodeController();
        return Popup(
                "SETTINGS_TITLE",
                width: 1120,
                out view.closeButton,
                Tabs(out view.categoriesPanel, 320),
                Separator(),
                Pages().As(out view.settingsCategoriesPanel),
                Label(out supportCode.text, TextStyle.Note).Literal()
            )
            .Having(view, supportCode, new SettingsPopupController(), new SettingsPopupInitializer());
    }

    static SceneObject Pages()
    {
        var view = new SettingsCategoriesPanelUI();
        var link = ButtonStyle.Neutral.Small;
        // Main, community, languages and notifications share one area of 1016 by 480. Nothing here
        // picks the page to show.
        var pages = Stack(
            1016,
            480,
            Column(
                    16,
                    Setting(Glyphs.Sound, "SETTINGS/SOUND", "Sound", out view.settingsSoundToggleButton),
                    Setting(Glyphs.Music, "SETTINGS/MUSIC", "Music", out view.settingsMusicToggleButton),
                    Setting(Glyphs.Person, "SETTINGS/ACCOUNT", "Account", out view.settingsGoogleButton),
                    Label("SETTINGS/ACCOUNT_INFO", TextStyle.Note),
                    Row(
                            16,
                            Button(out view.settingsSupportButton, "SETTINGS/SUPPORT", link).Wide(),
                            Button(out view.settingsPrivacyButton, "SETTINGS/PRIVACY", link).Wide(),
                            Button(out view.settingsTermsButton, "SETTINGS/TERMS", link).Wide(),
                            Button(out view.settingsCreditsButton, "CREDITS_TITLE", link).Wide()
                        )
                        .Wide()
                        .Having(new SharedLettering(_ => true))
                )
                .Wide()
                .As(out view.mainPage),
            Column(
                    30,
                    Icon("hud_friends", 200),
                    Label("SETTINGS/COMMUNITY", TextStyle.Body),
                    Row(
                        28,
                        Button(out view.communityFacebookButton, "SETTINGS/FACEBOOK", ButtonStyle.Premium),
                        Button(out view.communityInstagramButton, "SETTINGS/INSTAGRAM", ButtonStyle.Advert)
                    )
                )
                .Wide()
                .As(out view.communityPage),
            Choices(out view.languagesScroll, 3, 320),
            Column(
                    16,
                    Label("SETTINGS/NOTIFICATIONS_INFO", TextStyle.Note),
                    Choices(out view.notificationsScroll, 2, 490)
                )
                .Wide()
                .As(out view.notificationsPage)
        );
        // Without a toggle group the notification choices don't exclude each other, so several can
        // be on at once; the languages keep the group that Choices gives them. This has to follow
        // the building of the stack, which assigns notificationsScroll.
        view.notificationsScroll.toggleGroup = null;
        return pages.Having(view);
    }

    /// <summary>
    /// The spring takes up the free width between the label and the switch. The name goes to the
    /// object of the switch, not to the row.
    /// </summary>
    static SceneObject Setting(Sprite glyph, string term, string name, out ToggleUI toggle) =>
        Well(
                Stack(68, 68, Icon(glyph, 46).At(Anchor.Center, 0, 2)).On(Skins.RoundTeal),
                Label(term, TextStyle.Amount),
                Spring(),
                Switch(out toggle).Named(name)
            )
            .Pad(24, 14)
            .Wide();
}
