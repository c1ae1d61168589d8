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

/// <summary>The orchard: its first row opens with it, the patches behind it one by one with the level.</summary>
public sealed class OrchardManager : FloraZone
{
    /// <summary>The island's one, while it stands in the scene; null otherwise.</summary>
    public static OrchardManager? Current => Scenes.Find<OrchardManager>();

    public readonly List<OrchardPatchUnit> patchUnits = [];

    public int minFirstRowXPos => OrchardLayout.Authored.FirstRow[0];
    public int maxFirstRowXPos => OrchardLayout.Authored.FirstRow[1];

    public override LockedFeature GetLockedFeatureType() => LockedFeature.orchard;

    public override void Initialize()
    {
        base.Initialize();
        if (patchUnits.Count == 0)
        {
            var layout = OrchardLayout.Authored;
            foreach (var patch in layout.Patches)
            {
                var unit = OrchardPatchUnit.Build(patch, layout.Depth[0], layout.Depth[1]);
                unit.Spawn(Owner.Parent);
                var patchUnit = unit.Require<OrchardPatchUnit>();
                patchUnit.isOrchardOpen = () => GetStatus() == UnlockableData.FeatureStatus.unlocked;
                patchUnits.Add(patchUnit);
            }
        }
        // New patches too: until the orchard is open its own padlock, not a patch, answers a tap on it.
        patchUnits.ForEach(patch => patch.UpdateTapArea());
    }

    /// <summary>Whether a tree or an empty patch of the orchard can be used at home.</summary>
    public bool IsRotatableObjectEnabledOnHomeMap(RotatableObject? obj)
    {
        if (obj == null || GetStatus() != UnlockableData.FeatureStatus.unlocked)
            return false;
        if (obj.position.x >= minFirstRowXPos && obj.position.x <= maxFirstRowXPos)
            return true;
        return patchUnits.Exists(patch => patch.IsRotatableObjectEnabledOnHomeMap(obj));
    }

    protected override void PostUnpack()
    {
        patchUnits.ForEach(patch => patch.UpdateTapArea());
        TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.Orchard);
    }

    /// <summary>
    /// The first lesson stays due while the plot it starts on has no tree: a game left during it offers it at the next
    /// start, where it would otherwise have been lost with the unpacking that offered it.
    /// </summary>
    public void OfferLessonIfDue()
    {
        if (
            GetStatus() == UnlockableData.FeatureStatus.unlocked
            && TutorialController_QRN.Database.GetStepsByQuestType(QuestType.Orchard) is [var first, ..]
            && SeedFloraStep.ReadPosition(first.RotatablePosition) is { } spot
            && SolvaneAreasMapController.Map?.GetRotatableObject(spot) is { } plot
            && plot.Tag == first.CameraTargetRotatableObjectTag
        )
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.Orchard);
    }
}

public sealed class SaltExtraction : FloraZone
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.saltZone;
}

public sealed class ClayExtraction : FloraZone
{
    public override LockedFeature GetLockedFeatureType() => LockedFeature.clayZone;

    protected override void PostUnpack() =>
        TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.MineralClay);
}
