namespace Solvane;

/// <summary>The neighbour Duravo's resort as the game ships it, read once: her name and level come from it.</summary>
public static class DuravoResort
{
    const string XmlResource = "dovu";

    static Save? loaded;

    /// <summary>The shipped save: its JSON, else its XML, else the neighbourhood's copy of it.</summary>
    public static Save Load()
    {
        if (loaded is not null)
            return loaded;
        try
        {
            loaded = SaveLoadController.LoadDuravoFromJSON();
        }
        catch (Exception error)
        {
            Log.Error("[Exception for Duravo Spa load game config file ] " + error);
        }
        loaded ??= SaveLoadController.LoadGameFromResource(XmlResource);
        loaded ??= Neighbourhood.SaveOf(Neighbourhood.Find(CognitoEntry.duravoID)!);
        return loaded;
    }
}
