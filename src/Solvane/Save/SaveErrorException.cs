namespace Solvane;

/// <summary>The game is in a state that must not be stored. Creating one tells the player that something went wrong.</summary>
public sealed class SaveErrorException : Exception
{
    public SaveErrorException(string message)
        : base(message)
    {
        Log.Error(message);
        if (!IsQuiet)
            UIController.ShowCriticalProblemPopup(message);
    }

    /// <summary>While a loaded copy is put through the save's checks, a failure is the loader's to answer.</summary>
    public static bool IsQuiet { get; set; }
}

/// <summary>The game cannot be saved at this moment; the player is not told.</summary>
public sealed class SaveImpossibleException : Exception
{
    public SaveImpossibleException(string message)
        : base(message) => Log.Warning(message);
}
