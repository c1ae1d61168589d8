namespace Solvane.Journeys;

/// <summary>For use inside the game: what the device and the tables hold.</summary>
static class Stored
{
    public static Save? OnDevice => CacheManager.GetSaveFromCache();
    public static Save? InCloud => Row<Save>(CognitoEntry.saveID);

    public static T? Row<T>(string key)
        where T : class => CloudBackend.Context.LoadAsync<T>(key).Result;

    public static void Put<T>(T row) => CloudBackend.Context.SaveAsync(row).Wait();

    public static void Delete<T>(string key) => CloudBackend.Context.DeleteAsync<T>(key).Wait();

    public static void SaveWith(int coins)
    {
        GameState.Instance.CoinAmount = coins;
        SaveDynamoConnector.Instance.InstantSave();
        Player.Frames(2);
    }

    /// <summary>Goes through the loading scene without saving, and answers the coins of the resort that comes back.</summary>
    public static int Reload()
    {
        SaveDynamoConnector.RedirectToLoadingScene();
        Player.EnterResort();
        return GameState.Instance.CoinAmount;
    }

    /// <summary>Waits for a popup to show a term's text.</summary>
    public static void Expect(string term) => Player.Until(Game.Text(Localization.Get(term)), seconds: 10);

    public static void ClickReload()
    {
        Player.Click("Reload");
        Player.EnterResort();
    }
}
