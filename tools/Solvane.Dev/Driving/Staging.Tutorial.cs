namespace Solvane.Dev;

public static partial class Staging
{
    /// <summary>
    /// Turns the tutorial on for this resort and has its save hold a step of the linear chain, which starts when the
    /// game is loaded again, as after a quit at that step: the driver restarts the game at once.
    /// </summary>
    public static void TutorialAt(string name)
    {
        if (
            !Enum.TryParse<StepTag>(name, out var tag)
            || !Enum.IsDefined(tag)
            || TutorialController_QRN.Database.GetStepByTag(tag) is null
        )
            throw new DriveException($"stage tutorial: {name} is not a step of the linear chain.");
        GameSettings.Current = GameSettings.Current with { Tutorial = true };
        HadLessonsBefore(tag);
        TutorialController_QRN.Instance.ResumeAtNextLoad(tag);
    }

    /// <summary>
    /// A player who has come this far along the chain has had the one-off lessons that its earlier levels bring up, so
    /// that a resort begun without the tutorial does not meet them all at once at the staged step: Ann's chapter comes
    /// with level 4, the vouchers with the first premium guest, the festival and small talk with level 9.
    /// </summary>
    static void HadLessonsBefore(StepTag tag)
    {
        var player = GameState.Instance;
        if ((int)tag >= (int)StepTag.level_5_intro_part_1)
            (player.IsAnnChapterOpenTutorialCompleted, player.IsAnnChapterFirstTaskTutorialCompleted) = (true, true);
        if ((int)tag > (int)StepTag.level_6_client_card_info_2)
            player.VouchersTutorialCompleted = true;
        if ((int)tag > (int)StepTag.level_8_chitchat_intro)
            (player.GlobalEventsTutorialCompleted, player.ChitChatTutorialCompleted) = (true, true);
    }

    /// <summary>
    /// A resort whose player has followed the tutorial to its end and keeps it on: no step of the chain stands in the
    /// way, and the lessons that the game offers by themselves still come.
    /// </summary>
    public static void PastTheChain()
    {
        var tutorial = TutorialController_QRN.Instance;
        tutorial.LinearTutorialSet = null;
        tutorial.Enable = false;
        var overlay = TutorialUIController_QRN.Instance;
        overlay.HideIndicator();
        overlay.tutorialArrowUI.Hide();
        Scenes.Find<UIManager>()!.CloseAllPanels();
        new HUDPanelInitialize().InitializeHome(show: true, updateCounters: true);
    }

    /// <summary>The lessons that come once, each at its moment, are had: none of them comes over a staged screen.</summary>
    public static void HadTheLessons()
    {
        var state = GameState.Instance;
        state.VouchersTutorialCompleted = true;
        state.ChitChatTutorialCompleted = true;
        state.GlobalEventsTutorialCompleted = true;
        state.FirstPremiumClientStepCompleted = true;
        state.IsAnnChapterFirstTaskTutorialCompleted = true;
    }
}
