namespace Solvane;

/// <summary>A scripted order, with what the room's screens allow while it is served.</summary>
public class BeautyPackDataInfo
{
    /// <summary>The <see cref="TreatmentTime"/> of an order whose time is drawn as usual.</summary>
    public const int DrawnTime = -1;

    public TreatmentRoomType TreatmentType;
    public List<ItemAmount> RequiredItems = [];
    public int CoinReward;
    public int ExpReward;
    public int TreatmentTime = DrawnTime;

    /// <summary>The treatment only ends when it is sped up.</summary>
    public bool IsEndlessTreatment;

    /// <summary>How many times the rewards drop.</summary>
    public int CollectablesCount = 1;

    public bool CanSpeedUpService;
    public bool IsSpeedUpServiceForFree;
    public bool BlinkingSpeedUpButton;
    public bool EnlargeButtonActive = true;
    public bool ClientTooltipActive = true;
    public bool StoryButtonActive = true;
    public bool MakerButtonActive = true;
}
