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
        RootCommand root = new("Tools for Solvane's developers.");
        foreach (
            var type in typeof(Program)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand)))
                .OrderBy(type => type.Name)
        )
            root.Add(((IDevCommand)Activator.CreateInstance(type)!).Create());
        return root.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
    }
}
