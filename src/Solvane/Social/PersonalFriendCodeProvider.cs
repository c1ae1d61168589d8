namespace Solvane;

// TODO(social): the player's own friend code, and adding a friend by theirs
public class PersonalFriendCodeProvider;
