/*
 * Tests how configuration patches are applied, stored, replaced and forgotten, and how objects
 * read from the tree follow them. The constructor points the data and content folders into a
 * temporary directory, ships a configuration file and makes ConfigTools work on the live field.
 * Restart plays a new start of the program: it drops the cached configuration and loads again,
 * picking up the stored patch if the shipped file is unchanged.
 */
using GameEngine;
using Kestrum.Config;
using Kestrum.Serialization.Json;

namespace Kestrum.Tests;

public sealed class ConfigTests : IDisposable
{
    const string Shipped = """{"game":{"speed":"1","name":"spa","deep":{"x":"1"}},"other":{"y":"2"}}""";

    readonly string folder = Directory.CreateTempSubdirectory("kestrum-config-").FullName;
    Kestrum.Config.Config live = null!;

    public ConfigTests()
    {
        GameEngine.Engine.Reset();
        (Host.DataFolder, ContentFiles.Folder) = (Path.Combine(folder, "data"), Path.Combine(folder, "content"));
        // File.WriteAllText does not create folders, so this must come before Ship.
        Directory.CreateDirectory(Path.Combine(ContentFiles.Folder, "Core"));
        Kestrum.Engine.Application.CacheRuntimeValues();
        Ship(Shipped);
        // The lambda reads the field at each call, so ConfigTools follows when Restart puts a new
        // object in live.
        ConfigTools.LiveConfig = () => live;
        Restart();
    }

    public void Dispose()
    {
        // These are static, so the hook goes back to Core.Config and the cache is emptied before
        // the folder is deleted.
        ConfigTools.LiveConfig = () => Core.Config;
        ConfigTools.ResetConfigCache();
        Data.Config.ConfigHash.HashValue = "";
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void After_patch_a_then_b_and_a_restart_the_tree_is_the_file_plus_b()
    {
        ConfigTools.ApplyPatch("""{"game":{"speed":"2","deep":{"x":"5"}}}""", permanent: true);
        Assert.Equal(("2", "5"), (Leaf("game/speed"), Leaf("game/deep/x")));
        // A new patch replaces the previous one instead of adding to it. This patch names neither
        // speed nor deep/x, so they fall back from 2 and 5 to the shipped 1 and 1.
        ConfigTools.ApplyPatch("""{"game":{"name":"resort"},"other":{"y":"3"}}""", permanent: true);
        Assert.Equal(
            ("1", "1", "resort", "3"),
            (Leaf("game/speed"), Leaf("game/deep/x"), Leaf("game/name"), Leaf("other/y"))
        );

        Restart();
        Assert.Equal(
            ("1", "1", "resort", "3"),
            (Leaf("game/speed"), Leaf("game/deep/x"), Leaf("game/name"), Leaf("other/y"))
        );

        // The same patch is recognised as already applied even after the restart; the log message
        // is how the test sees it.
        var infos = Infos(out var detach);
        ConfigTools.ApplyPatch("""{"game":{"name":"resort"},"other":{"y":"3"}}""", permanent: true);
        detach();
        Assert.Contains("New patch is identical to currently applied one", infos);
    }

    [Fact]
    public void A_changed_shipped_file_forgets_the_stored_patches()
    {
        ConfigTools.ApplyPatch("""{"game":{"speed":"2"}}""", permanent: true);
        Assert.True(File.Exists(Stored(ConfigTools.LastPatchFilename)));
        Assert.True(File.Exists(Stored(ConfigTools.LastCounterPatchFilename)));

        // The changed text brings a new hash. The next load then deletes both patch files and
        // clears their keys, so speed is the shipped 1 again.
        Ship(Shipped.Replace("spa", "new spa"));
        Restart();
        Assert.False(File.Exists(Stored(ConfigTools.LastPatchFilename)));
        Assert.False(File.Exists(Stored(ConfigTools.LastCounterPatchFilename)));
        Assert.Equal(
            ("1", "", ""),
            (
                Leaf("game/speed"),
                Prefs.GetString(ConfigTools.PatchedConfigHashKey),
                Prefs.GetString(ConfigTools.LastPatchIdKey)
            )
        );
    }

    [Fact]
    public void A_malformed_patch_changes_nothing_and_nodes_handed_out_follow_patches()
    {
        var node = live.GetDeserializedPropertyTree<GameNode>("game")!;
        Assert.Equal(1, node.speed);
        ConfigTools.ApplyPatch("""{"game":{"speed":"4"}}""", permanent: true);
        // The node handed out earlier is updated in place, so code that holds it sees the 4
        // without asking again.
        Assert.Same(node, live.GetDeserializedPropertyTree<GameNode>("game"));
        Assert.Equal(4, node.speed);

        var stored = File.ReadAllText(Stored(ConfigTools.LastPatchFilename));
        // The outer closing brace is missing, so parsing fails. Neither the node nor the stored
        // patch may have changed by then.
        ConfigTools.ApplyPatch("""{"game":{"speed":"5"}""", permanent: true);
        Assert.Equal((4, stored), (node.speed, File.ReadAllText(Stored(ConfigTools.LastPatchFilename))));
    }

    [Fact]
    public void An_object_read_from_the_whole_configuration_hears_of_each_patch()
    {
        var whole = (WholeWatcher)live.DeserializePropertyTree(live, typeof(WholeWatcher))!;
        ConfigTools.ApplyPatch("""{"game":{"speed":"3"}}""", permanent: true);
        Assert.Equal(1, whole.Updates);

        // This configuration is updated directly, without ConfigTools. The watcher is handed the
        // tree it was read from, not the small one merged into it.
        var other = new Kestrum.Config.Config(Json.GetPropertyTreeFromJson(Shipped)!);
        var tree = (TreeWatcher)other.DeserializePropertyTree(other, typeof(TreeWatcher))!;
        other.Update(Json.GetPropertyTreeFromJson("""{"other":{"y":"9"}}""")!);
        Assert.Same(other, Assert.Single(tree.Trees));
    }

    [Fact]
    public void Merging_replaces_a_subtree_only_by_null_and_paths_prefer_literal_keys()
    {
        var tree = Json.GetPropertyTreeFromJson("""{"a/b":"literal","a":{"b":"nested"},"t":{"k":"v"}}""")!;
        // Both a key spelled "a/b" and the nested path exist; the literal key wins.
        Assert.Equal("literal", tree.GetProperty("a/b")!.Value);
        // Plain text does not overwrite a node that has children, so t keeps its subtree. Only
        // null replaces it, and it then reads back as the text "null".
        tree.Update(Json.GetPropertyTreeFromJson("""{"t":"text"}""")!);
        Assert.True(tree.ContainsPropertyTreeKey("t"));
        tree.Update(Json.GetPropertyTreeFromJson("""{"t":null}""")!);
        Assert.Equal("null", tree.GetProperty("t")!.Value);
        // Asking with a default creates the missing path, so x and x/y exist afterwards.
        Assert.Equal("made", tree.GetProperty("x/y/z", "made").Value);
        Assert.True(tree.ContainsPropertyTreeKey("x/y"));
    }

    void Restart()
    {
        ConfigTools.ResetConfigCache();
        live = ConfigTools.LoadConfig();
    }

    string? Leaf(string path) => live.GetProperty(path)?.Value;

    string Stored(string file) => Path.Combine(Host.DataFolder, file);

    /// <summary>
    /// Sets the file and its MD5 together, so the two agree after each change of the shipped text.
    /// </summary>
    static void Ship(string text)
    {
        File.WriteAllText(Path.Combine(ContentFiles.Folder, ConfigTools.RelativeConfigPath), text);
        Data.Config.ConfigHash.HashValue = Utility.CryptographyUtility.MD5(text);
    }

    /// <summary>
    /// Collects each message logged until detach is called. The event is static, so a caller that
    /// forgets detach leaves the handler recording into later tests.
    /// </summary>
    static List<string> Infos(out Action detach)
    {
        var lines = new List<string>();
        Action<LogEntry> record = entry => lines.Add(entry.Message);
        GameEngine.Log.Written += record;
        detach = () => GameEngine.Log.Written -= record;
        return lines;
    }

    public sealed class GameNode
    {
        public int speed;
        public string name = "";
    }

    public sealed class WholeWatcher : IContainerUpdateWatcher
    {
        public int Updates { get; private set; }

        public void OwnerContainerUpdated() => Updates++;
    }

    public sealed class TreeWatcher : IPropertyTreeUpdateWatcher
    {
        public List<PropertyTree> Trees { get; } = [];

        public void OwnerPropertyTreeUpdated(PropertyTree tree) => Trees.Add(tree);
    }
}
