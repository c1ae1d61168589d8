namespace Solvane;

/// <summary>What a friend is asked to help with.</summary>
public enum HelpRequestType
{
    Default,
    PLANT_HELP_REQUEST,
    TREATMENT_HELP_REQUEST,
    ANY_HELP_REQUEST,
}
