namespace Solvane;

/// <summary>The popup of a button click report.</summary>
public enum PopupNames
{
    None,
    IntroPopup,
}

/// <summary>The button of a button click report.</summary>
public enum ButtonNames
{
    None,
    SkipButton,
}
