namespace GameEngine;

/// <summary>
/// How a collider ranks among those that one press meets: the first rank met wins, and within a rank the nearest.
/// </summary>
public enum PickRank
{
    /// <summary>The shape of something that takes presses.</summary>
    Solid,

    /// <summary>
    /// The room that something's picture takes above its own shape. It wins only over what gives way, as a tree behind
    /// it; where nothing but the ground lies behind it, the ground keeps the press.
    /// </summary>
    Picture,

    /// <summary>Takes only presses that meet no solid shape and no picture: trees and ornaments among the buildings.</summary>
    GivesWay,

    /// <summary>Takes what nothing else does.</summary>
    Ground,
}
