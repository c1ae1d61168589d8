namespace Solvane;

/// <summary>Something an action lacks, which the player may buy for diamonds.</summary>
public interface IMissingResource
{
    /// <summary>Grants the missing amount; the popup takes the diamonds for all at once.</summary>
    void BuyResource(string parentEventID);

    /// <summary>The price in diamonds.</summary>
    int GetCost();

    int GetAmount();

    /// <summary>The source that asked, for analytics; never shown.</summary>
    string GetOrigin();

    /// <summary>A <see cref="MissingResoucesCategory"/> name, for analytics; never shown.</summary>
    string GetCategory();

    Sprite? GetSprite();
}
