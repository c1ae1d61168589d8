/*
 * Builds the story popup's widgets and binds them to a StoryPopupUI, a controller and an
 * initializer. The out arguments fill the view's fields while the widgets are being made, so the
 * scroll speed can only be set once Layer has returned. Portraits stand at the left, the
 * character's figure beside them and the chapter column at the right; WhenTall gives each its
 * place on a tall screen.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.StoryPopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class StoryPopupLayout
{
    /// <summary>
    /// Offsets inside the frame derive from these: the portrait column's centre is -1760 / 2 + 130
    /// = -750, which is 130 in from the left edge at -880, and its height is 920 - 140 = 780.
    /// </summary>
    const float Width = 1760,
        Height = 920;

    static SceneObject Build()
    {
        var view = new StoryPopupUI();
        // The "More soon" column shares the chapter list's place and starts hidden, so showing
        // both at once would overlap them.
        var popup = Layer(
                ScreenFrame(Width, Height, TitleTab(out view.title, Width), out view.closeButton)
                    .At(Anchor.Center, 0, -30)
                    .WhenTall(0, 0, 1040, 1760),
                ScrollColumn(
                        out _,
                        190,
                        Height - 140,
                        Column(14)
                            .Pad(new Padding(10, 20, 10, 20))
                            .Listing(out view.staffPortraitsScrollPanel, StaffPortraitLayout.Build)
                    )
                    .At(Anchor.Center, -Width / 2 + 130, -40)
                    .WhenTall(340, 420, 190, 700)
                    .Named("Characters"),
                Icon(out view.characterFigure, 560).At(Anchor.Center, -380, -60).WhenTall(500, 480).Named("Figure"),
                ScrollColumn(
                        out _,
                        ChapterPanelLayout.Width + 20,
                        Height - 160,
                        Column(10)
                            .Pad(new Padding(10, 10, 10, 10))
                            .Listing(out view.chapterPanelsScrollManager, ChapterPanelLayout.Panel)
                    )
                    .At(Anchor.Center, 360, -40)
                    .WhenTall(-360, -380, ChapterPanelLayout.Width + 20, 760)
                    .Named("Chapters"),
                Column(16, Icon("hud_quest", 140), Label("CHAPTERS/MORE_SOON", TextStyle.Body).Width(700))
                    .As(out view.moreChaptersInfo)
                    .At(Anchor.Center, 360, 0)
                    .WhenTall(-360, -400)
                    .Hidden()
                    .Named("More soon")
            )
            .Having(view, new StoryPopupController(), new StoryPopupInitializer());
        // The popup opens on a character: its portrait comes into sight in about a second, not three.
        view.staffPortraitsScrollPanel._scrollSpeed = GlideSpeed;
        return popup;
    }

    const float GlideSpeed = 4;
}
