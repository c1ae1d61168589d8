namespace Solvane;

/// <summary>The lower half of the client card: the current treatment's needs, pay and send button, or its progress.</summary>
public sealed class CCV3TreatmentInfoPanelUI : Component
{
    public SceneObject currentTreatmentPanel = null!,
        otherStateTreatmentPanel = null!,
        curesReadyIndicator = null!,
        enhancementPlusIcon = null!,
        enhancementsPlate = null!,
        selectionFrame = null!;
    public Image currentTreatmentIcon = null!,
        progressTreatmentIcon = null!,
        serviceFacilityImage = null!;

    /// <summary>Hidden while the treatment runs, as the treatment's time.</summary>
    public SceneObject[] _disableOnTreatment = [];

    public void SetProgressTreatmentEnabledObject(bool enabled)
    {
        foreach (var part in _disableOnTreatment)
            part.SetActive(enabled);
    }

    public Label requiredTimeText = null!,
        experianceText = null!,
        coinsText = null!,
        progressText = null!;
    public ButtonUI actionButtonSend = null!,
        enhancedShelfButton = null!;
    public ServiceRequiredItemsManager requiredItemsList = null!;
    public ServiceRequiredItemsManager enhancementsList = null!;
    public ProgressBarUI progressbar = null!;

    /// <summary>The arrow's place under each slot, for orders of two and of three.</summary>
    public SceneObject treatmentArrow = null!;
    public float[] twoTreatmentArrowPositionX = [],
        threeTreatmentArrowPositionX = [];

    public void SetItemsReadyIndicatorActive(bool active) => curesReadyIndicator.SetActive(active);

    public void SetEnhancementPlusIconActive(bool active) => enhancementPlusIcon.SetActive(active);

    /// <summary>An index past the positions leaves the arrow where it is.</summary>
    public void SetNextTreatmentArrowPosition(int treatmentIndex, SelectionType selectionType)
    {
        var positions = selectionType switch
        {
            SelectionType.twoTreatments => twoTreatmentArrowPositionX,
            SelectionType.threTreatments => threeTreatmentArrowPositionX,
            _ => null,
        };
        treatmentArrow.SetActive(positions != null);
        if (positions == null || treatmentIndex >= positions.Length)
            return;
        var place = treatmentArrow.LocalPosition;
        treatmentArrow.LocalPosition = place with { X = positions[treatmentIndex] };
    }
}
