using System.Runtime.CompilerServices;

namespace Solvane.Journeys;

/// <summary>
/// A scene that outlives its reload keeps every picture and object of the resort: a handler left on a static, a
/// controller kept by a singleton or a cache holding one component holds the whole tree, since each object knows its
/// parent and children.
/// </summary>
public class SceneReloadJourneys
{
    /// <summary>The running scene's objects and components, held weakly so that marking them keeps nothing alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static ConditionalWeakTable<object, string> Mark()
    {
        ConditionalWeakTable<object, string> marked = [];
        foreach (var node in Scenes.Root.SelfAndDescendants(includeInactive: true))
        {
            marked.AddOrUpdate(node, node.Path);
            foreach (var component in node.Components)
                marked.AddOrUpdate(component, $"{component.GetType().Name} on {node.Path}");
        }
        return marked;
    }

    /// <summary>What of the marked is still alive after a full collection, by kind, the most numerous first.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static string[] Survivors(ConditionalWeakTable<object, string> marked)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return
        [
            .. marked
                .Where(pair => pair.Key is Component)
                .GroupBy(pair => pair.Key.GetType().Name)
                .OrderByDescending(kind => kind.Count())
                .Select(kind => $"{kind.Count()} x {kind.Key}, as {kind.First().Value}"),
        ];
    }

    static void Reload()
    {
        Scenes.Load(MainScene.Name);
        Player.Frames(10);
        Player.Until(() => Player.IsInResort, "the resort after a scene reload");
        Player.Frames(30);
    }

    [Fact]
    public void A_reloaded_resort_leaves_nothing_of_the_scene_before_it_alive()
    {
        using var game = Game.StartNew(new() { Time = Starts.Time("late") }, folder => Starts.CopyInto("late", folder));
        // The screens that build their cards and subscribe when first shown, each opened and closed once.
        string[] buttons = ["Shop", "Diamonds", "Coins", "Friends", "Settings", "Suite", "Concierge", "Offer", "Wheel"];
        foreach (var button in buttons)
        {
            game.Click(button);
            game.Wait(1);
            game.Press(Key.Escape);
            game.Wait(1);
        }
        var (survivors, heapGrowth) = game.Ask(() =>
        {
            var marked = Mark();
            Reload();
            var survivors = Survivors(marked);
            // A second and third reload leave the heap where the first left it.
            var after = GC.GetTotalMemory(forceFullCollection: true);
            Reload();
            Reload();
            var growth = GC.GetTotalMemory(forceFullCollection: true) - after;
            return (survivors, growth / 1048576.0);
        });
        Assert.Empty(survivors);
        Assert.True(heapGrowth < 1, $"Two reloads grew the collected heap by {heapGrowth:0.0} MB.");
    }
}
