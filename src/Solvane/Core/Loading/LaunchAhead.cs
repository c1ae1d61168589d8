using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Kestrum.Utility;

namespace Solvane;

/// <summary>
/// Work that a launch needs on the main thread later, begun on workers at its start so that the main thread finds it
/// done: the framework's list of types, and how to read the content and the save. Nothing here changes what the game
/// holds: what a worker reads it drops, and the main thread reads as it always did, only without working out how first.
/// </summary>
public static class LaunchAhead
{
    /// <summary>
    /// The content files that the resort's first frames read on the main thread, by reflection. A worker reads them
    /// once and drops what it read: the descriptions it works out are kept by the options, which are made for being
    /// shared between threads, and the reading code it compiles for the types is the main thread's then too.
    /// </summary>
    internal static readonly (string File, Type Type)[] Content = [(GameContent.ServerRowFile, typeof(ConfigModel))];

    /// <summary>Content read in types of its own readers: what they hold is described.</summary>
    static readonly Type[] held = [typeof(List<GlobalEventTemplateModel>), typeof(List<LocalDecisionPoints.Campaign>)];

    /// <summary>
    /// The libraries that the launch has loaded by the time the framework starts, in the order it loads them, and whose
    /// types the framework lists then.
    /// </summary>
    static readonly string[] listedLibraries = ["Kestrum", "Solvane.Art", "CloudTables", "Nimbra"];

    /// <summary>First of all: before the window opens.</summary>
    public static void Begin()
    {
        new Thread(ListTypes) { IsBackground = true, Name = "Launch ahead" }.Start();
        new Thread(GatherArt) { IsBackground = true, Name = "Launch ahead: art" }.Start();
    }

    /// <summary>
    /// The art library gathers every model's entry when it is first asked, which the title's islet does on the loading
    /// scene's first frame: some 40 ms of the main thread. Nothing of the game's is read for it, and a fault in it is met
    /// again where the main thread first asks.
    /// </summary>
    static void GatherArt() => Quietly(static () => RuntimeHelpers.RunClassConstructor(typeof(ArtLibrary).TypeHandle));

    /// <summary>
    /// The framework lists the game's types at its start; the main thread waits for a listing under way rather than
    /// starting another, and adds what a library loaded since brings. The libraries' types are loaded side by side
    /// first, which leaves the listing little to do.
    /// </summary>
    static void ListTypes()
    {
        List<Assembly> libraries =
        [
            typeof(LaunchAhead).Assembly,
            .. Assembly.GetEntryAssembly() is { } entry ? [entry] : Array.Empty<Assembly>(),
        ];
        foreach (var name in listedLibraries)
            Quietly(() => libraries.Add(Assembly.Load(name)));
        Parallel.ForEach(libraries, library => Quietly(() => library.GetTypes()));
        Quietly(static () => ReflectionUtility.GetAllTypes());
    }

    /// <summary>Once the content's options are complete, and before any of the types is read.</summary>
    public static void DescribeContent() =>
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                // The save and the story are read first, as the loading scene begins.
                Quietly(SaveFormat.Describe);
                Quietly(StoryDataModel.Describe);
                foreach (var (file, type) in Content)
                    Quietly(() => JsonSerializer.Deserialize(ContentFiles.ReadBytes(file), type, ContentFiles.Json));
                foreach (var type in held)
                    Quietly(() => ContentFiles.Json.GetTypeInfo(type));
            },
            null
        );

    /// <summary>A fault here is met again, and reported, where the main thread does the same.</summary>
    static void Quietly(Action work)
    {
        try
        {
            work();
        }
        catch (Exception) { }
    }
}
