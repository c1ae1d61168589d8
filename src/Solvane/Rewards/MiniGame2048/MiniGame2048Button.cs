namespace Solvane;

/// <summary>The button that opens the mini-game, in a holder of its size that stays on to hear when its popup opens.</summary>
public static class MiniGame2048Button
{
    public static SceneObject Build()
    {
        var face = Widgets
            .Button(out ButtonUI button, "MINI_2048/BUTTON", ButtonStyle.Advert.Small, ArtLibrary.Icon("gift"))
            .Named("2048")
            .With(Widgets.Badge(out var badge));
        button.SetOnClickAction(MiniGame2048ScreenController.OpenScreen);
        var root = Widgets.Stack(200, ButtonStyle.Advert.Small.Height, face.At(Anchor.Center));
        root.Add(new MiniGame2048ButtonController { face = face, badge = badge });
        return root.Named("MiniGame2048");
    }
}
