namespace Solvane.Dev;

/// <summary>
/// The intro a first launch plays on the loading screen, staged over the resort in a game of its own: the loading
/// screen is laid over the interface and its intro started as the loading scene starts it.
/// </summary>
static class IntroShots
{
    /// <summary>The second caption, the longest, with the guest house risen on the islet.</summary>
    [Shot(OwnGame = true, Seconds = 4.6)]
    static void Intro()
    {
        var view = new LoadingGame();
        LoadingScreenLayout.Build(view).Spawn(UIController.Instance.canvas);
        view.mainPanel.SetActive(false);
        view.skipButton.SetActive(true);
        view.videoPlayer.Play("intro.json", onEnd: () => { }, onError: error => throw new DriveException(error));
    }
}
