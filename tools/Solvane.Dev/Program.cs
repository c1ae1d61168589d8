/*
 * Builds the ./dev command line out of the IDevCommand classes in this assembly and returns the
 * chosen command's exit code; Engine and Host are set up first, before a command is created.
 */
using System.CommandLine;

namespace Solvane.Dev;

/// <summary>One of <c>./dev</c>'s commands. Every class that implements this is found by itself.</summary>
public interface IDevCommand
{
    Command Create();
}

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.Begin();
        Host.CacheFolder = GameFolders.Cache;
        RootCommand root = new(
            "Tools for Solvane's developers.\n\n"
                + "A developer build (the game started with --developer, or a settings.json with \"developerKeys\": true) "
                + "starts at a chooser of test saves, and in play F6 restarts without saving, F7 shows the console of "
                + "errors, F8 the read-outs of the purse, the clock and the saves, F9 the developer commands."
        );
        // CreateInstance needs a parameterless constructor. Sorting by type name fixes the order
        // of the commands.
        foreach (
            var type in typeof(Program)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand)))
                .OrderBy(type => type.Name)
        )
            root.Add(((IDevCommand)Activator.CreateInstance(type)!).Create());
        // Null turns off the library's own handling of Ctrl+C.
        return root.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
    }
}
