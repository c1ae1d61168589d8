namespace Solvane;

public static class ListExtender
{
    /// <summary>One element, drawn with the game's shared generator.</summary>
    public static T Random<T>(this IReadOnlyList<T> list) => list[GameState.RandomNumber(0, list.Count)];
}
