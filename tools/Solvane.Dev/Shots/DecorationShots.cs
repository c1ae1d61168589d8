/*
 * Raises the resort to level 30, looks at the wave spot and places sixteen decorations in the
 * order listed. Staging.Place gets only a tag, so positions are not chosen here, and each tag must
 * be one that it can place.
 */
namespace Solvane.Dev;

static class DecorationShots
{
    /// <summary>A corner of a grown resort, dressed with something from every tab of the decorations.</summary>
    [Shot(Seconds = 1)]
    static void DecoratedResort()
    {
        Staging.SetLevel(30);
        Player.Look(Island.Places.WaveSpot.ToWorld());
        foreach (
            var tag in new[]
            {
                "koi_pond",
                "cherry_tree",
                "stone_gazebo",
                "small_fountain",
                "fire_pit",
                "tea_table",
                "rose_arch",
                "bench9",
                "sun_lounger",
                "parasol",
                "stone_lantern",
                "pink_flamingo",
                "tiki_torch",
                "hibiscus",
                "topiary",
                "lavender_pot",
            }
        )
            Staging.Place(tag);
    }
}
