namespace Solvane;

// TODO(social): placeholder
public class VisitingPanelUI : Component;
