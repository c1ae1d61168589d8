namespace Solvane;

/// <summary>
/// Waits for a decoration to be built or unwrapped before showing its guide; a player who reaches the step's level
/// first skips it.
/// </summary>
public sealed class UnpackRotatableObjectWithKillLevelConditionStep : BaseTutorialStep
{
    int requiredLevel;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        requiredLevel = ReadNumber(stepInfo.TargetMachineTag);
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            MoveOn();
            return;
        }
        Listen(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        Listen(NotificationCenter.Instance.LevelReached, OnLevel);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnDecoration(DummyRemovedEventArgs args)
    {
        if (IsActive || args.Obj.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        Unlisten(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        SetConditionFulified();
    }

    void OnLevel(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel)
            return;
        Unlisten(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        MoveOn();
    }
}
