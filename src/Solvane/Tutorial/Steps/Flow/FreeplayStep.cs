/*
 * Holds the tutorial chain until the player reaches the level parsed from the machine tag, hiding
 * the in-game popup whenever a panel other than the tutorial avatar shows.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Lets the player play freely until a level, given as the asset's machine tag.</summary>
public sealed class FreeplayStep : BaseTutorialStep
{
    int requiredLevel;

    protected override void SubscribeToCompleteNotification()
    {
        requiredLevel = ReadLevel(stepInfo.TargetMachineTag);
        // With tag "5", a player at level 5 passes at once, unless the level-up screen is still
        // up; then the step waits for the event carrying level 5.
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            set.SetNextStep();
            return;
        }
        Listen(NotificationCenter.Instance.LevelReached, OnLevelReached);
        ListenPanelShow(HideClouds);
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        if (args.level == requiredLevel)
            set.SetNextStep();
    }

    static void HideClouds(UiPanel showing)
    {
        if (showing != UiPanel.TutorialHudAvatarPanel)
            TutorialUIController_QRN.HideInGamePopup();
    }

    /// <summary>
    /// Parsing ignores the device's culture, and missing or non-numeric text throws instead of
    /// yielding level 0.
    /// </summary>
    internal static int ReadLevel(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level
            : throw new FormatException($"The tutorial step's level \"{text}\" is not a number.");
}
