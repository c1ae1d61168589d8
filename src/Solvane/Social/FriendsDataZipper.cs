namespace Solvane;

// TODO(social): placeholder
public static class FriendsDataZipper
{
    public static void Intialize() { }

    public static void ZipFbInGameFriends() { }
}
