namespace Solvane;

// TODO(social): placeholder
public class PersonalFriendCodeProvider;
