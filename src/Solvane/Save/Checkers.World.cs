/*
 * Checks the world's values for a save: names, positions, items, beds and clients. A bad value
 * throws the exception that Bad makes; a sound one is mostly handed back, so a check can stand
 * inside the expression that uses the value. Positions and items are judged against the map's
 * config and the item list in ResourcesHolder, so both must be loaded first. Client states are
 * judged by their save text, which Part cuts at each exclamation mark.
 */
using System.Globalization;

namespace Solvane;

// The checks of placed objects, items and clients.
public static partial class Checkers
{
    /// <summary>The client status after the four real ones; it stands for none.</summary>
    const int NoClientStatus = 4;

    /// <summary>
    /// A state's save text must begin with one of these, matched whole and by case, so a new kind
    /// of state fails the save until its code is added here.
    /// </summary>
    static readonly string[] ClientStateCodes =
    [
        "WS",
        "IB",
        "GTTR",
        "H",
        "RTB",
        "GH",
        "GTR",
        "GTL",
        "HPWIL",
        "HA",
        "PH",
    ];

    /// <summary>
    /// Compares spans, so looking up a code cut out of a longer text creates no string.
    /// </summary>
    static bool IsClientStateCode(ReadOnlySpan<char> code)
    {
        foreach (var known in ClientStateCodes)
            if (code.SequenceEqual(known))
                return true;
        return false;
    }

    /// <summary>An absent name is the unnamed resort's; an empty one is as bad as one too long.</summary>
    public static string CheckedSolvaneName(string? name) =>
        name is null ? UnnamedResort
        : new StringInfo(name).LengthInTextElements is >= 1 and var length && length <= ResortNamePopup.NameCharLimit
            ? name
        : throw Bad($"Name: {name} - is invalid");

    /// <summary>A position on the map's far edges, one past its last tile, passes too.</summary>
    public static Vector2i CheckedPosition(Vector2i position, string name)
    {
        var size = SolvaneAreasMapController.Map.mapConfig.MapSize;
        return position.x >= 0 && position.x <= size.x && position.y >= 0 && position.y <= size.y
            ? position
            : throw Bad($"{name}({position.x},{position.y}) - position is invalid");
    }

    /// <summary>
    /// An enum variable can hold a number that no name stands for, for instance after a cast;
    /// IsDefined refuses it here and in the checks of states and beds below.
    /// </summary>
    public static Rotation CheckedActualRotation(Rotation rotation, string name) =>
        Enum.IsDefined(rotation) ? rotation : throw Bad($"{name} {rotation} - rotation is invalid");

    public static RotatableObject.State CheckedState(RotatableObject.State state, string name) =>
        Enum.IsDefined(state) ? state : throw Bad($"{name} {state} - state is invalid");

    public static TableState CheckedTableState(TableState state) =>
        Enum.IsDefined(state) ? state : throw Bad($"Plant frame state: {state} - is invalid");

    /// <summary>
    /// Tests run from null to type to the item itself, so the message names the first thing wrong
    /// and the later tests can rely on the earlier ones.
    /// </summary>
    public static ItemRef CheckedItem(ItemRef? item, string name)
    {
        if (item is null)
            throw Bad("Checked item is null");
        // FakeItem is a defined type, so IsDefined alone would let it through.
        if (item.type == ItemType.FakeItem || !Enum.IsDefined(item.type))
            throw Bad($"{name}collectable {item.type} - item type is invalid");
        // A valid type is not enough: the item must also be in the loaded list, so a known type
        // with an unknown id fails.
        return ResourcesHolder.val.items.Contains(item)
            ? item
            : throw Bad($"{name}collectable {item.type} ID: {item.id} - item ID is invalid");
    }

    public static T CheckedBedStatus<T>(T status, string label)
        where T : struct, Enum => Enum.IsDefined(status) ? status : throw Bad($"{label} bed status:{status}is invalid");

    /// <summary>Only a real bed in working order has times to lose.</summary>
    public static void CheckedBedSave(
        string? time,
        string? totalTime,
        string? status,
        RotatableObject.State state,
        bool isDummy
    )
    {
        if (state != RotatableObject.State.working || isDummy)
            return;
        // Empty texts count as missing, like null. The status is looked at here only to choose the
        // message; a status missing on its own is caught by the last test.
        if (string.IsNullOrEmpty(time))
            throw Bad(string.IsNullOrEmpty(status) ? "bed time ans status are empty" : "bed time is empty");
        if (string.IsNullOrEmpty(totalTime))
            throw Bad("totalTime is empty");
        if (string.IsNullOrEmpty(status))
            throw Bad("bed status is empty");
    }

    /// <summary>
    /// Works for any enum by its number: 0 to 3 pass, 4 throws as a missing status, and 5 or -1
    /// throws as invalid.
    /// </summary>
    public static T CheckedSolvaneClientStatus<T>(T status, string label)
        where T : struct, Enum =>
        Convert.ToInt32(status) switch
        {
            >= 0 and < NoClientStatus => status,
            NoClientStatus => throw Bad("Checked characterStatus is null"),
            _ => throw Bad($"{label}client status: {status}is invalid"),
        };

    /// <summary>Answers the state's save text.</summary>
    public static string CheckedSolvaneClientState(IState? state)
    {
        if (state is null)
            throw Bad("Checked solvaneClientState is null or empty");
        if (state.SaveToString() is not { Length: > 0 } text)
            throw Bad("Checked solvaneClientState string is null or empty");
        // A text without a separator is its own code, so RTB gives RTB, while H!12.5 gives H.
        var code = Part(text, '!', 0);
        if (!IsClientStateCode(code))
            throw Bad($"{code} - state is invalid");
        // Only H and PH need a wait as their second piece, a number of zero or more. H!12.5
        // passes; H, H! and H!-1 fail, as does NaN, for which the comparison is false. The
        // invariant culture makes the dot the decimal mark on every device.
        if (
            code is "H" or "PH"
            && !(
                Part(text, '!', 1, out var wait)
                && float.TryParse(wait, CultureInfo.InvariantCulture, out var seconds)
                && seconds >= 0
            )
        )
            throw Bad($"H state waitTime: {Part(text, '!', 1)} - is invalid");
        return text;
    }
}
