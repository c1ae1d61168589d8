namespace Solvane;

// TODO(social): placeholder
public class InGameFriendsRandomProvider;
