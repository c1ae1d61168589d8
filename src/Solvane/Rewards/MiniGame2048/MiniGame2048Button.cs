namespace Solvane;

/// <summary>
/// The button that opens the mini-game, in a holder that stays on to hear when its popup opens. The holder is as wide as
/// what it shows: the button with its gap before it, or nothing, so a row it stands in keeps everything inside.
/// </summary>
public static class MiniGame2048Button
{
    public static SceneObject Build(float gapBefore = 0)
    {
        var button = Widgets
            .Button(out ButtonUI clicked, "MINI_2048/BUTTON", ButtonStyle.Advert.Small, ArtLibrary.Icon("gift"))
            .Named("2048")
            .With(Widgets.Badge(out var badge));
        clicked.SetOnClickAction(MiniGame2048ScreenController.OpenScreen);
        var face = (gapBefore > 0 ? Widgets.Row(0, Widgets.Space(gapBefore), button) : Widgets.Row(0, button)).Named(
            "Face"
        );
        var root = Widgets.Row(0, face);
        root.Add(new MiniGame2048ButtonController { face = face, badge = badge });
        return root.Named("MiniGame2048");
    }
}
