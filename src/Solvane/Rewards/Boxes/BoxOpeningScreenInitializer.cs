namespace Solvane;

// TODO(rewards): the box-opening screen itself: its animation, the grant and the summary
public class BoxOpeningScreenInitializer : UIInitializer
{
    /// <summary>Prepares the panel; the caller shows it afterwards.</summary>
    public virtual void Open(
        StandardBoxModel boxModel,
        Action? onCollectClick,
        bool isBoxHasBonusGiftsReward,
        RelaxRoomInfo? room
    ) { }
}
