namespace Solvane;

/// <summary>Land for trees, salt or clay. Once it is open, the plots inside answer taps themselves.</summary>
public abstract class FloraZone : StaticInteractableObject
{
    public override void Initialize()
    {
        base.Initialize();
        SetFeatureView(GetStatus());
    }

    protected override bool UsePadlockFeature() => true;

    protected override Action? SetOnClickAction() => null;
}

// TODO(production): the patches that open with the level, and IsRotatableObjectEnabledOnHomeMap
public sealed class OrchardManager : FloraZone
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.orchard;

    protected override void PostUnpack() => TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.Orchard);
}

public sealed class SaltExtraction : FloraZone
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.saltZone;
}

public sealed class ClayExtraction : FloraZone
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.clayZone;

    protected override void PostUnpack() =>
        TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.MineralClay);
}
