namespace Solvane.Dev;

/// <summary>Visits: the host bar over a stranger's, a friend's and Duravo's resort.</summary>
static class VisitShots
{
    const int Level = 12;

    static void VisitAndWait(Action visit, string saveId)
    {
        Staging.SetLevel(Level);
        visit();
        Player.Until(
            () =>
                VisitingController.IsVisiting
                && !VisitingController.IsVisitingScheduled()
                && SaveLoadController.SaveState.ID == saveId
                && !UIManager.IsPanelShown(UiPanel.LoadingPopup),
            "the visited resort",
            seconds: 30
        );
    }

    /// <summary>A neighbour the player has not met: the invite button and an empty like.</summary>
    [Shot(Seconds = 2)]
    static void HostBarStranger() =>
        VisitAndWait(() => VisitingController.Visit("neighbour-kenji", false), "neighbour-kenji");

    /// <summary>A friend the player likes: the checkmark on the like and the button that ends the friendship.</summary>
    [Shot(Seconds = 2)]
    static void HostBarFriend()
    {
        Staging.SetLevel(Level);
        var friends = InGameFriendsProvider.Instance;
        // A friendship as both sides write it once the neighbour has accepted, and a like.
        var made = false;
        friends.SendFriendshipAcceptance("neighbour-amara", () => made = true, null);
        Player.Until(() => made, "the friendship", seconds: 10);
        var liked = false;
        FriendsController.Instance.AddToFollowing("neighbour-amara", () => liked = true, null);
        Player.Until(() => liked, "the like", seconds: 10);
        var fetched = false;
        friends.FetchFriends(() => fetched = true);
        FriendsController.Instance.GetFollowingsQuery(null, null);
        Player.Until(() => fetched, "the friends", seconds: 10);
        VisitAndWait(() => VisitingController.Visit("neighbour-amara", false), "neighbour-amara");
    }

    /// <summary>Duravo's own resort: her portrait, no like and no friendship button.</summary>
    [Shot(Seconds = 3)]
    static void HostBarDuravo() => VisitAndWait(VisitingController.VisitDuravoSolvane, CognitoEntry.duravoID);

    /// <summary>A car stopped near the gate with a bubble of the given kind, the camera beside it.</summary>
    static void CarWithBubble(CarsManager.CarType type, CarsManager.CloudType bubble)
    {
        Staging.SetLevel(Level);
        var cars = CarsManager.Current!;
        cars.StopCarWaiting();
        cars.activeCar = cars.cars[0];
        cars.StartCarOfType(type, bubble);
        var car = cars.activeCar.Get<CarController>()!;
        // Straight to the stop by the gate, where a car with a bubble waits.
        car.Owner.Position = car.roadMap[1].checkpoint;
        car.StartRunAt(1, 0);
        Player.Wait(1);
        Player.Look(car.Owner.Position);
        Player.Wait(1);
    }

    [Shot(Seconds = 2)]
    static void CarFacebookBubble() => CarWithBubble(CarsManager.CarType.sedan, CarsManager.CloudType.facebook);

    /// <summary>Connected to Facebook with a friend who plays: the friend rides by.</summary>
    [Shot(Seconds = 2)]
    static void CarFriendBubble()
    {
        var accounts = AccountManager.Instance;
        accounts.IsFacebookConnected = true;
        var friend = new InGameFriend("neighbour-celeste") { FacebookLogin = "Celeste", Level = 21 };
        accounts.FbFriends = [friend];
        CarWithBubble(CarsManager.CarType.van, CarsManager.CloudType.avatar);
    }
}
