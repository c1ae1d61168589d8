namespace Solvane;

/// <summary>
/// When a load reads a part of the record. The resort is rebuilt in this order, and a part may rely on what the parts
/// and steps of an earlier moment have loaded: a part that moves to another moment is read among other neighbours.
/// </summary>
public enum LoadMoment
{
    /// <summary>As the rebuild begins, before anything of the player's is loaded.</summary>
    Rebuild,

    /// <summary>
    /// The player's own state: belongings, progress, purchases, friends and the features kept with them. Read by
    /// <see cref="GameState.LoadData"/>; its parts need no time passed.
    /// </summary>
    PlayerState,

    /// <summary>Once the player's state has loaded and been started, the features' own records.</summary>
    Features,

    /// <summary>While the island is rebuilt: its areas, walls and reception stand, its objects are not placed yet.</summary>
    Island,

    /// <summary>Once the island's objects are placed: the guests at the reception and in the lobby.</summary>
    Clients,

    /// <summary>At home, once the level has been checked: the store's completed purchases.</summary>
    Purchases,

    /// <summary>As the services start.</summary>
    Tutorial,

    /// <summary>Once the services have started.</summary>
    Services,
}
