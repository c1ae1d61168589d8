/*
 * Names four kinds of obstacle, with tree as the default value.
 */
namespace Solvane;

// TODO(objects): placeholder
public enum ObstacleType
{
    tree,
    rock,
    bush,
    none,
}
