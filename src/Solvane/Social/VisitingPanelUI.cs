namespace Solvane;

// TODO(social): the panel shown while visiting a friend
public class VisitingPanelUI : Component;
