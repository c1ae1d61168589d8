namespace Solvane;

/// <summary>What the loading operations ask of the scene that runs them.</summary>
public interface IProgressable
{
    /// <summary>From 0 to 1.</summary>
    void SetProgressValue(float value);
    void SetProgressTitle(string title);
    void GoNextOperation();

    /// <summary>Calls back in a later frame if there is a network, and otherwise tells the player.</summary>
    void ProcessIfInternetConnection(Action onConnected);
    string GetBundleURLDir();
    void ApplyUserLanguage();
    void ApplyMainFontReferences();

    /// <summary>Plays the intro; its end, a skip or an error goes to the next operation.</summary>
    void ShowIntro();
    void MarkIntoSaved();
}
