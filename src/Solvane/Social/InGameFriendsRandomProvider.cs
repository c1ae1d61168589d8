namespace Solvane;

// TODO(social): suggesting players to befriend
public class InGameFriendsRandomProvider;
