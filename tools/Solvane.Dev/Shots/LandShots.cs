namespace Solvane.Dev;

[PastTheTutorial]
static class LandShots
{
    const int BesideTheBridge = 3;
    const int AcrossFromIt = 5;

    static SingleRectArea Offered(int id)
    {
        Staging.RepairBridge();
        // With the tutorial on, what the levels passed unlock may say hello in a dialogue; it is done with.
        Scenes.Find<UIManager>()!.CloseAllPanels();
        Staging.SetMoney(coins: 12_500, diamonds: 40);
        return Staging.Piece(id);
    }

    [Shot]
    static void LandExpansion() => Player.Tap(Offered(BesideTheBridge));

    [Shot]
    static void LandCountdown()
    {
        var piece = Offered(AcrossFromIt);
        if (piece.GetState() == SingleRectAreaState.unlocking)
            Player.Tap(piece);
        else
            Player.BuyLand(piece);
    }

    /// <summary>The same offer to a player who cannot pay for it.</summary>
    [Shot]
    static void LandExpansionTooDear()
    {
        var piece = Offered(BesideTheBridge);
        Staging.SetMoney(coins: 10, diamonds: 0);
        Player.Tap(piece);
    }
}
