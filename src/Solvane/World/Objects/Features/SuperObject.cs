namespace Solvane;

/// <summary>A fixture of the island with a behaviour of its own, which the player neither places nor moves.</summary>
public abstract class SuperObject : Component
{
    /// <summary>The map shows another player's resort.</summary>
    public static bool visitingMode;

    public int actualLevel { get; protected set; }

    public virtual void Clicked() => OnClick();

    /// <summary>Announces a rise. A subclass that keeps a level stores it afterwards.</summary>
    public virtual void SetLevel(int level, bool showParticles)
    {
        if (actualLevel < level)
            NotificationCenter.Instance.StaticObjectUpgraded.Raise(new());
    }

    public abstract void OnClick();

    public abstract void IsoDestroy();
}
