namespace Solvane;

// TODO(social): matching the signed-in service's friends with players in the tables
public static class FriendsDataZipper
{
    public static void Intialize() { }

    public static void ZipFbInGameFriends() { }
}
