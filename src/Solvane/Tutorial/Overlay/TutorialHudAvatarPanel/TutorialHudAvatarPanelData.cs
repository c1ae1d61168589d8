namespace Solvane;

/// <summary>What the small cloud shows: whose face, which words, where, and what a tap on the screen does.</summary>
public sealed class TutorialHudAvatarPanelData
{
    public TutorialHudAvatarPanelViewStrategy viewStrategy = new();

    /// <summary>Fractions of the screen; an x of 0 means the middle.</summary>
    public float positionY = TutorialHudAvatarPanelUI.DefaultY;
    public float positionX;

    /// <summary>The place, as x and y above, while the window is taller than wide; none keeps the one above.</summary>
    public Vector2? tallPosition;
    public Sprite? tutorialAvatarTemplate;
    public Action? onAvatarClicked;

    /// <summary>Without one the screen-wide button is hidden.</summary>
    public Action? onScreenClicked;
    public string textTerm = Localization.NoTerm;
    public bool tapToContinue;
    public float tapToContinueDelay;
}
