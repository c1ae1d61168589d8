namespace Solvane;

// TODO(save): give these their real types and checks once the world's types exist.
public static partial class Checkers
{
    public static T CheckedTableState<T>(T state) => state;

    public static string CheckedSolvaneName(string? name) => name ?? UnnamedResort;

    public static T CheckedPosition<T>(T position, string name) => position;

    public static T CheckedActualRotation<T>(T rotation, string name) => rotation;

    public static T CheckedState<T>(T state, string name) => state;

    public static T CheckedItem<T>(T? item, string name)
        where T : class => item!;

    public static T CheckedBedStatus<T>(T status, string label) => status;

    public static void CheckedBedSave<T>(string? time, string? totalTime, string? status, T state, bool isDummy) { }

    public static T CheckedSolvaneClientStatus<T>(T status, string label) => status;

    public static string CheckedSolvaneClientState(dynamic? state) => state!.SaveToString();
}
