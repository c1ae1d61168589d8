namespace Solvane;

/// <summary>An amount that an action lacks: how much, and for analytics which category and source asked.</summary>
public abstract class MissingResource(int missingAmount, string category, string origin) : IMissingResource
{
    public readonly int missingAmount = missingAmount;
    public readonly string category = category;
    public readonly string origin = origin;

    public abstract int GetCost();

    public int GetAmount() => missingAmount;

    public string GetOrigin() => origin;

    public string GetCategory() => category;

    public abstract Sprite? GetSprite();

    public abstract void BuyResource(string parentEventID);
}
