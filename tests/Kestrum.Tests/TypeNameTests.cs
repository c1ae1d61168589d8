/*
 * Checks that stored type names resolve to today's types through the names given in
 * FormerlyKnownAs, and that path parts join with single slashes.
 */
using Kestrum.Utility;

namespace Kestrum.Tests;

public sealed class TypeNameTests
{
    /// <summary>
    /// The outer type and its argument must both resolve: Old.Box of Old.Item gives
    /// Box&lt;Item&gt;, but Old.Box of Nowhere.Thing gives null. The array brackets are kept when
    /// the element is renamed.
    /// </summary>
    [Theory]
    [InlineData("Kestrum.SmartProperty`1[[System.Int32, System.Private.CoreLib]], Core", typeof(SmartProperty<int>))]
    [InlineData("Old.Box`1[[Old.Item, OldParts]], OldParts", typeof(Box<Item>))]
    [InlineData("Kestrum.Tests.TypeNameTests+Box`1[[Old.Item, OldParts]], Kestrum.Tests", typeof(Box<Item>))]
    [InlineData("Old.Box`1[[Nowhere.Thing, Nowhere]], OldParts", null)]
    [InlineData("Nowhere.Box`1[[System.Int32, System.Private.CoreLib]], Nowhere", null)]
    [InlineData("Old.Item[], OldParts", typeof(Item[]))]
    public void A_stored_type_name_resolves_through_former_names_of_the_type_and_of_its_arguments(
        string name,
        Type? expected
    ) => Assert.Equal(expected, ReflectionUtility.GetTypeIncludingFormerNames(name));

    /// <summary>
    /// An empty part adds no slash, and a slash already at a part's end is not doubled.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a/", "", "b" }, "a/b")]
    [InlineData(new[] { "a", "b", "c.txt" }, "a/b/c.txt")]
    public void Paths_join_with_one_slash(string[] parts, string expected) =>
        Assert.Equal(expected, FileUtility.CombinePath(parts));

    [FormerlyKnownAs("Old.Box, OldParts")]
    public sealed class Box<T>;

    [FormerlyKnownAs("Old.Item, OldParts")]
    public sealed class Item;
}
