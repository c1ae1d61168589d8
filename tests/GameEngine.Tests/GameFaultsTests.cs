/*
 * Checks which exceptions count as the game's own fault and which as trouble in the data being
 * read. Each row of the table is classified by GameFaults.Is, then logged in two ways while the
 * static counter GameFaults.Seen is watched.
 */
using System.Reflection;
using System.Text.Json;

namespace GameEngine.Tests;

/// <summary>
/// Does not derive from EngineTest, whose Dispose fails a test on unhandled entries: this one calls
/// Log.Unhandled on purpose.
/// </summary>
public class GameFaultsTests
{
    /// <summary>
    /// Wrappers are judged by what they hold: a TargetInvocationException follows its inner
    /// exception, and one OutOfMemoryException among an AggregateException's parts is enough. A
    /// TypeInitializationException counts whatever its cause.
    /// </summary>
    public static TheoryData<Exception, bool> Errors =>
        new()
        {
            { new FileNotFoundException("Could not load file or assembly 'System.Formats.Tar'"), true },
            { new TypeLoadException(), true },
            { new DllNotFoundException(), true },
            { new MissingMethodException(), true },
            { new TypeInitializationException("Solvane.Art.Baker", new InvalidOperationException()), true },
            { new OutOfMemoryException(), true },
            { new TargetInvocationException(new BadImageFormatException()), true },
            { new AggregateException(new FormatException(), new OutOfMemoryException()), true },
            { new ContentException("items.json", "rose", "no price"), true },
            { new GameFaultException(new InvalidDataException("The resort could not be rebuilt")), true },
            // What a save's own text or values may throw as it is read or checked.
            { new FormatException(), false },
            { new JsonException(), false },
            { new InvalidDataException(), false },
            { new ArgumentOutOfRangeException(), false },
            { new EndOfStreamException(), false },
            { new NullReferenceException(), false },
            { new TargetInvocationException(new FormatException()), false },
            { new AggregateException(new InvalidDataException()), false },
        };

    [Theory]
    [MemberData(nameof(Errors))]
    public void A_fault_of_the_game_is_told_from_one_of_what_it_was_reading_and_counted_as_it_is_logged(
        Exception error,
        bool isGameFault
    )
    {
        Assert.Equal(isGameFault, GameFaults.Is(error));
        // The counter is static and not reset here, so only its growth is compared: two for a
        // fault, one per log call, and none otherwise.
        var seen = GameFaults.Seen;
        Log.Exception(error);
        Log.Unhandled(error, "a test");
        Assert.Equal(seen + (isGameFault ? 2 : 0), GameFaults.Seen);
    }
}
