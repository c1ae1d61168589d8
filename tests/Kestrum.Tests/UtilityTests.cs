/*
 * Checks small helpers by their results: the object pool's counts, base 62 identifiers, text
 * casing and direction, and the parameters and batched updates of localized text. The tests share
 * no state, so each builds what it needs.
 */
using Kestrum.Utility;

namespace Kestrum.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void A_pool_counts_what_is_in_use_whatever_is_released_destroyed_or_cleared()
    {
        var destroyed = 0;
        // Only one idle object is kept, so releasing a second one has to destroy one.
        var pool = new ObjectPool<object>(() => new object(), _ => destroyed++) { MaximumInactiveElements = 1 };
        var (a, b, c) = (pool.Get(), pool.Get(), pool.Get());
        Assert.Equal((3, 3, 0), (pool.Count, pool.Active, pool.Inactive));

        pool.Release(a);
        pool.Release(b);
        // Three were made and two released: one stays idle, one is destroyed, and c is still out,
        // hence a count of 2.
        Assert.Equal((1, 2, 1, 1), (destroyed, pool.Count, pool.Active, pool.Inactive));

        // Clearing destroys the idle object only; c still counts as active.
        pool.Clear();
        Assert.Equal((2, 1, 1, 0), (destroyed, pool.Count, pool.Active, pool.Inactive));
        pool.Release(c);
        // Releasing the same object twice must change nothing, or the pool could lend it to two
        // users.
        pool.Release(c);
        Assert.Equal((1, 0, 1), (pool.Count, pool.Active, pool.Inactive));
    }

    /// <summary>
    /// The last digit is z, so "0z" carries to "10". When every digit carries, the text grows by
    /// one: "zz" becomes "000", not "100".
    /// </summary>
    [Theory]
    [InlineData("0z", 0, "10")]
    [InlineData("zz", 0, "000")]
    [InlineData("", 0, "0")]
    [InlineData("0A", 2, "0B")]
    public void Identifiers_count_in_base_62(string previous, int maximum, string next) =>
        Assert.Equal(next, SimpleGuid.NextGuid(previous, maximum));

    [Fact]
    public void Identifiers_of_a_fixed_length_refuse_to_grow()
    {
        // The successor of "zz" needs three digits, so a fixed length of two must throw rather
        // than return it.
        Assert.Throws<InvalidOperationException>(() => SimpleGuid.NextGuidOfLength("zz", 2));
        Assert.Equal("000", SimpleGuid.NextGuidOfLength("", 3));
    }

    [Theory]
    [InlineData("hello there. HOW ARE YOU.", "Hello there. How are you.")]
    [InlineData("hello there. HOW ARE YOU", "Hello there. How are you")]
    public void Sentence_case_capitalises_each_sentence(string text, string expected) =>
        Assert.Equal(expected, TextUtility.ToSentenceCase(text));

    [Fact]
    public void Right_to_left_text_is_found_by_its_letters()
    {
        Assert.True(TextUtility.IsAnyCharacterRightToLeft("abc \u05D0"));
        Assert.False(TextUtility.IsAnyCharacterRightToLeft("abc 123"));
    }

    [Fact]
    public void A_dialog_label_takes_exactly_the_parameters_it_is_given()
    {
        var label = new Kestrum.Localization.LocalizedText("OLD");
        // Fills three parameters first, so that leftovers would show when the label is given only
        // one.
        foreach (var (index, old) in new[] { "x", "y", "z" }.Index())
            label.SetRawStringParameter(index, old);
        Kestrum.UI.PredefinedWindows.MessageDialogContent.FillLabelContent(label, "NEW", ["a"]);
        Assert.Equal(["a"], label.Parameters);

        // An empty text leaves the label as it was, its parameters included.
        Kestrum.UI.PredefinedWindows.MessageDialogContent.FillLabelContent(label, "", ["b", "c"]);
        Assert.Equal(["a"], label.Parameters);
    }

    [Fact]
    public void A_localized_text_without_a_service_reads_as_its_key_and_a_batch_updates_once()
    {
        var text = new Kestrum.Localization.LocalizedText("GREETING");
        Assert.Equal("GREETING", text.Value);
        var (dirty, updated) = (0, 0);
        text.BecameDirty += () => dirty++;
        text.ValueUpdated += () => updated++;
        text.BeginBatchEdit();
        text.SetRawString("{0} and {1}");
        // Setting index 2 first stretches the list to three, leaving index 1 as a gap. Each of the
        // three setters marks the text dirty, but ValueUpdated waits for the end of the batch.
        text.SetRawStringParameter(2, "c");
        text.SetRawStringParameter(0, "a");
        text.EndBatchEdit();
        Assert.Equal((3, 1), (dirty, updated));
        Assert.Equal(3, text.Parameters.Length);
        Assert.Equal("{0} and {1}", text.Value);
    }
}
