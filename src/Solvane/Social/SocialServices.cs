/*
 * Builds one scene object that holds the components behind friends, gifts, help and visits.
 * VisitingController is among them: its static Visit, VisitDuravoSolvane and Restore go through
 * Current and do nothing while that is null.
 */
namespace Solvane;

/// <summary>The main scene's connectors of friends: their tables and their two web services.</summary>
public static class SocialServices
{
    public static SceneObject Create() =>
        new SceneObject(nameof(SocialServices)).Having(
            new InGameFriendsDynamoConnector(),
            new PersonalFriendCodeConnector(),
            new PersonalFriendCodeRestConnector(),
            new InGameFriendsRestConnector(),
            new FriendsController(),
            new GiftsDynamoConnector(),
            new GiftsAPI(),
            new GiftsSendController(),
            new HelpDynamoConnector(),
            new PlantationManager(),
            new NeighboursStandIn(),
            new VisitingController()
        );
}
