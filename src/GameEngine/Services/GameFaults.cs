using System.Reflection;

namespace GameEngine;

/// <summary>
/// Errors that say the game itself is broken rather than what it was working on: code or a library that cannot be
/// loaded, a type that fails to set itself up, memory or stack run out, a file of the game's own or of the disk that
/// cannot be read. They are counted as they are logged, so that work that fell short can tell whether one came
/// meanwhile, even where a callback's guard swallowed it.
/// </summary>
public static class GameFaults
{
    static int seen;

    /// <summary>How many have been logged so far in this run, on any thread.</summary>
    public static int Seen => Volatile.Read(ref seen);

    public static bool Is(Exception error) =>
        error switch
        {
            TargetInvocationException { InnerException: { } inner } => Is(inner),
            AggregateException { InnerExceptions: var inner } => inner.Any(Is),
            GameFaultException
            or TypeLoadException
            or TypeInitializationException
            or MissingMemberException
            or BadImageFormatException
            or InvalidProgramException
            or OutOfMemoryException
            or InsufficientExecutionStackException
            or PlatformNotSupportedException
            or ContentException
            or UnauthorizedAccessException => true,
            // What a stream of bytes in memory may throw when they end too soon belongs to what was read.
            IOException and not EndOfStreamException => true,
            _ => false,
        };

    internal static void Note(Exception error)
    {
        if (Is(error))
            Interlocked.Increment(ref seen);
    }
}
