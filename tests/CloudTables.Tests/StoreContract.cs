/*
 * Holds the tests that a store must pass, written against a TableContext. A derived class hands
 * its store to the constructor and opens further ones on the same tables through AnotherStore.
 * xUnit makes a new instance for each test, calls InitializeAsync before it to create the tables,
 * and DisposeAsync after it. Profile, ExactProfile and NarrowProfile map to one table, so a test
 * can write a row as one type and read it as another; Score adds a range key, an index and an
 * expiry.
 */
namespace CloudTables.Tests;

/// <summary>What the game relies on, whichever store holds the tables.</summary>
public abstract class StoreContract(ITableStore store) : IAsyncLifetime
{
    const string ByAmount = "Event-amount-index";
    /// <summary>
    /// The context gets this fixed time in place of a clock, so a test can place an expiry exactly
    /// one second before or after it.
    /// </summary>
    protected static readonly DateTime Now = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    protected TableContext Tables { get; } = new(store, () => Now);

    public async Task InitializeAsync()
    {
        // Score comes twice: creating a table that exists already must succeed.
        foreach (var row in new[] { typeof(Profile), typeof(Score), typeof(Score) })
            await Tables.CreateTableAsync(row);
    }

    /// <summary>A second store on the very same tables, as another player's game would open it.</summary>
    protected abstract ITableStore AnotherStore();

    public virtual Task DisposeAsync()
    {
        Tables.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task A_row_reads_as_exact_unless_members_were_lost_or_added_since_it_was_written()
    {
        await Tables.SaveAsync(
            new Profile
            {
                ID = "a",
                Name = "Żółw",
                Ticks = 5,
                Timer = 0.1f,
                Notes = ["b", ""],
                Cooldowns = new() { [7] = 900 },
            }
        );
        // Writes just ID and nick, so row "b" lacks Ticks, Timer and the other members that
        // ExactProfile declares.
        await Tables.SaveAsync(new NarrowProfile { ID = "b", nick = "x" });

        Assert.True((await Tables.LoadAsync<ExactProfile>("a"))!.IsExactCopy);
        Assert.False((await Tables.LoadAsync<ExactProfile>("b"))!.IsExactCopy);
    }

    [Fact]
    public async Task Every_kind_of_value_comes_back_and_a_put_replaces_the_whole_row()
    {
        var profile = new Profile
        {
            ID = "'; DROP TABLE items; -- #n0 :v0",
            Name = "Żółw 温泉",
            Ticks = long.MaxValue,
            Timer = 0.1f,
            IsNew = true,
            Notes = ["b", "", "b"],
            Cooldowns = new() { [7] = 900 },
            Scratch = "not stored",
        };
        await Tables.SaveAsync(profile);
        profile.Scratch = null;
        Assert.Equivalent(profile, await Tables.LoadAsync<Profile>(profile.ID), strict: true);
        Assert.Equal(profile.Name, (await Tables.LoadAsync<NarrowProfile>(profile.ID))!.nick);

        // This put carries no Ticks or Notes. Had the store merged the rows, the old values would
        // remain; since it must replace them, a load gives Profile's initial values, such as -1
        // for Ticks.
        await Tables.SaveAsync(new NarrowProfile { ID = profile.ID });
        Assert.Equivalent(new Profile { ID = profile.ID }, await Tables.LoadAsync<Profile>(profile.ID), strict: true);

        await Tables.DeleteAsync<Profile>(profile.ID);
        Assert.Null(await Tables.LoadAsync<Profile>(profile.ID));
    }

    [Fact]
    public async Task Calls_run_in_order_on_a_copy_of_the_record_even_when_one_is_slow_or_fails()
    {
        var calls = 0;
        // Call 1 takes 100 ms, call 2 fails, and later ones pass at once. Without a queue, the
        // third to fifth saves could overtake the first.
        Tables.BeforeCall = (_, _) =>
            ++calls switch
            {
                1 => Task.Delay(100),
                2 => throw new TimeoutException(),
                _ => Task.CompletedTask,
            };
        var profile = new Profile { ID = "a" };
        List<Task> writes = [];
        // One record changes between saves that are not awaited, so each save must copy it when
        // called: the five copies hold Ticks 0 to 4, while the record itself ends at 5.
        for (profile.Ticks = 0; profile.Ticks < 5; profile.Ticks++)
            writes.Add(Tables.SaveAsync(profile));

        Assert.Equal(4, (await Tables.LoadAsync<Profile>("a"))!.Ticks);
        Assert.Equal([false, true, false, false, false], writes.Select(write => write.IsFaulted));
    }

    [Fact]
    public async Task Batches_of_any_size_skip_repeats_and_missing_rows()
    {
        // DynamoDB accepts at most 25 writes or 100 reads in one batch request, so 230 rows must
        // be split for both. The second p0 repeats a key within the batch, and its Ticks of 9 must
        // win.
        var ids = Enumerable.Range(0, 230).Select(i => $"p{i}").ToList();
        await Tables.BatchSaveAsync([
            .. ids.Select(id => new Profile { ID = id }),
            new Profile { ID = "p0", Ticks = 9 },
        ]);

        var found = await Tables.BatchLoadAsync<Profile>([.. ids, "p0", "nobody"]);

        Assert.Equal(ids.Order(), found.Select(row => row.ID).Order());
        Assert.Equal(9, found.Single(row => row.ID == "p0").Ticks);
        Assert.Empty(await Tables.BatchLoadAsync<Profile>(Array.Empty<string>()));
    }

    /// <summary>
    /// The spring players are a to e. Limit 2 is a page size here, not a total: AtMost "c" still
    /// gives "abc", from more than one page, and z of winter stays out.
    /// </summary>
    [Theory]
    [InlineData(Is.EqualTo, "c", "c")]
    [InlineData(Is.LessThan, "c", "ab")]
    [InlineData(Is.AtMost, "c", "abc")]
    [InlineData(Is.GreaterThan, "c", "de")]
    [InlineData(Is.AtLeast, "c", "cde")]
    public async Task A_query_keeps_to_its_hash_key_and_range(Is test, string player, string expected)
    {
        await SaveScores();
        Assert.Equal(
            expected,
            Players(
                await Tables.ReadAllAsync<Score>(new Query("spring") { Range = new("Player", test, player), Limit = 2 })
            )
        );
    }

    [Fact]
    public async Task An_index_orders_numbers_by_size_and_its_limit_is_counted_before_the_filter()
    {
        await SaveScores();
        var best = new Query("spring")
        {
            Index = ByAmount,
            Descending = true,
            Limit = 2,
            Filter = [new("Cheated", Is.EqualTo, false)],
        };

        // Descending, the index gives b 200, d 30, a 10, c 9; e has no amount and is left out. The
        // first page reads b and d, then drops b, who cheated; the second reads a and c. Compared
        // as text, 9 would come before 30.
        var first = await Tables.ReadPageAsync<Score>(best);
        var second = await Tables.ReadPageAsync<Score>(best with { After = first.Next });

        Assert.Equal(("d", "ac"), (Players(first.Rows), Players(second.Rows)));
        Assert.Equal(
            "da",
            Players(await Tables.ReadAllAsync<Score>(best with { Range = new("amount", Is.AtLeast, 10) }))
        );
    }

    [Fact]
    public async Task A_scan_pages_through_everything_but_expired_rows()
    {
        await SaveScores();
        var now = new DateTimeOffset(Now).ToUnixTimeSeconds();
        // One second on either side of Now: x has expired and y has not. Rows that leave Expires
        // at 0 must not count as expired, or the spring rows would vanish from the scan.
        await Tables.BatchSaveAsync([
            new Score("old", "x", 1) { Expires = now - 1 },
            new Score("old", "y", 1) { Expires = now + 1 },
        ]);

        var rows = await Tables.ReadAllAsync<Score>(
            new Scan { Limit = 3, Filter = [new("Player", Is.NotEqualTo, "a")] }
        );

        Assert.Equal("bcdeyz", string.Concat(Players(rows).Order()));
        Assert.Null(await Tables.LoadAsync<Score>("old", "x"));
        Assert.Single(await Tables.BatchLoadAsync<Score>([("old", "x"), ("old", "y")]));
    }

    [Fact]
    public async Task Of_players_racing_to_change_or_delete_a_row_on_a_condition_one_does_and_a_missing_row_stays_missing()
    {
        await Tables.SaveAsync(
            new Profile
            {
                ID = "a",
                Name = "kept",
                Ticks = 0,
            }
        );
        var others = Enumerable.Range(0, 6).Select(_ => new TableContext(AnotherStore(), () => Now)).ToList();
        try
        {
            // The update holds only while Ticks is 0 and sets it to a value from 1 to 6, so after
            // the first success the condition fails for the rest, who get null.
            var open = new Condition("Ticks", Is.EqualTo, 0);
            var changed = await Task.WhenAll(
                others.Select(
                    (other, i) =>
                        other.UpdateIfAsync<Profile>(
                            "a",
                            null,
                            new Dictionary<string, object?> { ["Ticks"] = i + 1 },
                            open
                        )
                )
            );
            var winner = Assert.Single(changed.OfType<Profile>());
            var stored = await Tables.LoadAsync<Profile>("a");
            Assert.Equal(("kept", winner.Ticks), (stored!.Name, stored.Ticks));
            Assert.False(await Tables.DeleteIfAsync<Profile>("a", null, open));

            // A plain DynamoDB update would create the missing row; here it must answer null and
            // leave none.
            Assert.Null(
                await Tables.UpdateIfAsync<Profile>("b", null, new Dictionary<string, object?> { ["Ticks"] = 1 })
            );
            Assert.Null(await Tables.LoadAsync<Profile>("b"));

            var deleted = await Task.WhenAll(
                others.Select(other => other.DeleteIfAsync<Profile>("a", null, new Condition("Ticks", Is.AtLeast, 1)))
            );
            Assert.Equal(1, deleted.Count(done => done));
            Assert.Null(await Tables.LoadAsync<Profile>("a"));
        }
        finally
        {
            others.ForEach(other => other.Dispose());
        }
    }

    [Fact]
    public async Task An_empty_key_is_refused()
    {
        var error = await Assert.ThrowsAsync<TableException>(() => Tables.SaveAsync(new Profile()));
        Assert.Equal(TableFailure.ServiceResponse, error.Failure);
    }

    static string Players(IEnumerable<Score> scores) => string.Concat(scores.Select(score => score.Player));

    Task SaveScores() =>
        Tables.BatchSaveAsync<Score>([
            new("spring", "e", null),
            new("spring", "a", 10),
            new("spring", "b", 200) { Cheated = true },
            new("spring", "c", 9),
            new("spring", "d", 30),
            new("winter", "z", 99),
        ]);

    [Table("Profiles")]
    public sealed class Profile
    {
        [HashKey]
        public string ID = "";

        [StoredAs("nick")]
        public string? Name;
        /// <summary>
        /// An initial value other than 0 shows whether a member was missing from the row or stored
        /// as 0.
        /// </summary>
        public long Ticks = -1;
        public float Timer;
        public bool IsNew;
        public List<string> Notes = [];
        public List<int> Pieces = [];
        public Dictionary<int, int>? Cooldowns;

        [NotStored]
        public string? Scratch;
    }

    /// <summary>The members of <see cref="Profile"/>, read by a record that learns whether its row is exact.</summary>
    [Table("Profiles")]
    public sealed class ExactProfile : IExactCopy
    {
        /// <summary>
        /// The stored members must match those of Profile, with nick for Name; one that only this
        /// type declares would make the rows that Profile writes inexact.
        /// </summary>
        [HashKey]
        public string ID = "";
        public string? nick;
        public long Ticks = -1;
        public float Timer;
        public bool IsNew;
        public List<string> Notes = [];
        public List<int> Pieces = [];
        public Dictionary<int, int>? Cooldowns;

        [NotStored]
        public bool IsExactCopy { get; set; }
    }

    [Table("Profiles")]
    public sealed class NarrowProfile
    {
        [HashKey]
        public string ID = "";
        public string? nick;
    }

    [Table("Scores")]
    public sealed record Score(
        [property: HashKey, HashKey(ByAmount)] string Event,
        [property: RangeKey] string Player,
        [property: RangeKey(ByAmount)] int? amount
    )
    {
        public bool Cheated { get; init; }

        [Expiry]
        public long Expires { get; init; }
    }
}
