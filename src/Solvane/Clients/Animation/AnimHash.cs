/*
 * Holds the strings by which animator states and triggers are found, so that the code which
 * registers a state and the code which plays or tests it use the same text. ClientTemplate.Create
 * registers the standing, walking, waiting and lying states under these names, and BaseClientAI
 * plays them and asks the animator whether it is in one. A changed value must still match the
 * names used by whatever is not registered through these constants.
 */
namespace Solvane;

/// <summary>The names of animator states and triggers that more than one class plays.</summary>
public static class AnimHash
{
    public const string Walk = "Base Layer.Walk_Diagonal";
    public const string Stand_Unmoving = "Base Layer.STAND_UNMOVING";
    public const string Stand_Idle = "Base Layer.CLIENT_WAITING_MAIN";
    public const string Stand_Idle_Waiting = "Base Layer.CLIENT_WAITING_IDLE";
    public const string Stand_Idle_Phone = "Base Layer.CLIENT_WAITING_PHONE";
    public const string Stand_Idle_Hi = "Base Layer.Client_AfterSpa_Hi";
    public const string Stand_Talk = "Base Layer.STAND_TALK";
    /// <summary>
    /// The resting state in bed: ClientTemplate lets Bed_Idle_02 and Bed_Idle_03 run out into it.
    /// </summary>
    public const string Bed_Idle = "Base Layer.BED_IDLE";
    public const string Bed_Idle_02 = "Base Layer.BED_IDLE_02";
    public const string Bed_Idle_03 = "Base Layer.BED_IDLE_03";
    public const string HurrayAnim = "Base Layer.HURRAY";
    public const string FemaleGiftAnim = "Base Layer.Client_Gift_Anim_Begin_F";
    public const string MaleGiftAnim = "Base Layer.Client_Gift_Begin_M";
    public const string ResourceDecoReady = "Ready";
    public const string ResourceDecoPause = "Pause";
    public const string TutorialRefreshFullscreen = "Refresh";
    public const string FullscreenCharacterVisible = "FullscreenCharacterVisible";
    public const string TutorialIsVisible = "IsVisible";
    public const string TutorialFirstClientMale = "Client_Waiting_Idle_M_Tutorial";
    public const string TutorialFirstClientFemale = "Client_Waiting_Idle_F_Tutorial";
    public const string BillboardActive = "Billboard_Glow";
    public const string BillboardInactive = "Billboard_Idle";
}
