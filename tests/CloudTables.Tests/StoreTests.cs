/*
 * Runs the contract's tests on both stores, SQLite in a file and DynamoDB against a local Dynalite
 * process, and adds tests of what belongs to one store alone. In each class the public constructor
 * makes a name that is new for each test, a file path or a table prefix, and passes it to a
 * private constructor, which gives it to the base class's store and keeps it for AnotherStore. The
 * SQLite tests also open the file directly, past the store, to damage or compare rows.
 */
using System.Net;
using System.Text;

namespace CloudTables.Tests;

public sealed class SqliteStoreTests : StoreContract
{
    readonly string file;

    public SqliteStoreTests()
        : this(Path.Combine(Directory.CreateTempSubdirectory("tables-").FullName, "tables.db")) { }

    SqliteStoreTests(string file)
        : base(new SqliteTableStore(file, () => Now)) => this.file = file;

    protected override ITableStore AnotherStore() => new SqliteTableStore(file, () => Now);

    public override async Task DisposeAsync()
    {
        // Tables must let go of the file before its folder is deleted.
        await base.DisposeAsync();
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public async Task Two_games_can_write_to_one_file_at_once()
    {
        using var other = new TableContext(new SqliteTableStore(file, () => Now), () => Now);
        await Task.WhenAll(
            Enumerable.Range(0, 40).Select(i => (i % 2 == 0 ? Tables : other).SaveAsync(new Profile { ID = $"{i}" }))
        );
        Assert.Equal(40, (await other.ReadAllAsync<Profile>(new())).Count);
    }

    /// <summary>
    /// The first two rewrites change just the spelling of 0.1 and the place of ID. 0.1000000001
    /// rounds to the same float as 0.1, so it shows that the stored number must be compared, not
    /// the float read from it. The last takes out an empty list, which counts as a lost member.
    /// </summary>
    [Theory]
    [InlineData("replace(body, '\"Timer\":0.1', '\"Timer\":0.10')", true)]
    [InlineData("json_set(json_remove(body, '$.ID'), '$.ID', 'a')", true)]
    [InlineData("replace(body, '\"Timer\":0.1', '\"Timer\":0.1000000001')", false)]
    [InlineData("json_remove(body, '$.Pieces')", false)]
    public async Task A_row_is_exact_whatever_the_order_of_its_members_and_the_spelling_of_its_numbers(
        string rewrite,
        bool isExact
    )
    {
        await Tables.SaveAsync(
            new Profile
            {
                ID = "a",
                Timer = 0.1f,
                Notes = ["b"],
            }
        );
        await Rewrite(rewrite);
        Assert.Equal(isExact, (await Tables.LoadAsync<ExactProfile>("a"))!.IsExactCopy);
    }

    /// <summary>
    /// A body cut off after 12 characters, text where a number belongs, and a member given twice
    /// all count as damage.
    /// </summary>
    [Theory]
    [InlineData("substr(body, 1, 12)")]
    [InlineData("replace(body, '\"Ticks\":7', '\"Ticks\":\"seven\"')")]
    [InlineData("replace(body, '}', ',\"Ticks\":8}')")]
    public async Task A_damaged_row_fails_a_read_of_its_key_with_its_text_and_reads_of_many_pass_over_it(string damage)
    {
        await Tables.BatchSaveAsync([new Profile { ID = "a", Ticks = 7 }, new Profile { ID = "b", Ticks = 7 }]);
        var stored = await Rewrite(damage);

        var error = Assert.IsType<TableException>(await Record.ExceptionAsync(() => Tables.LoadAsync<Profile>("a")));
        Assert.Equal((TableFailure.Damaged, stored), (error.Failure, error.Row));
        Assert.Equal(["b"], (await Tables.ReadAllAsync<Profile>(new())).Select(row => row.ID));
        Assert.Equal(["b"], (await Tables.BatchLoadAsync<Profile>(["a", "b"])).Select(row => row.ID));
        // A save replaces the row whatever it holds, so it also mends a damaged one.
        await Tables.SaveAsync(new Profile { ID = "a", Ticks = 9 });
        Assert.Equal(9, (await Tables.LoadAsync<Profile>("a"))!.Ticks);
    }

    [Fact]
    public async Task A_saved_record_is_stored_as_the_very_row_a_batch_stores_for_it_and_as_text()
    {
        // JSON can escape quotes, <&>, non-ASCII letters and control characters in more than one
        // way, so they would show up a difference between the single and the batch path.
        var profile = new Profile
        {
            ID = "a \"<&>' \\",
            Name = "Żółw 温泉\n\u0001",
            Ticks = long.MaxValue,
            Timer = 0.1f,
            Notes = ["", "b"],
            Cooldowns = new() { [7] = 900 },
        };
        var visit = new Visit("b", 1_800_000_000_000, 2_000_000_000.5);
        await Tables.BatchSaveAsync([profile]);
        await Tables.BatchSaveAsync([visit]);
        var batched = await StoredRows();
        await Tables.DeleteAsync<Profile>(profile.ID);
        await Tables.DeleteAsync<Visit>(visit.Player, visit.At);
        // With the table empty again, the rows compared below can come only from the single saves.
        Assert.Empty(await StoredRows());

        await Tables.SaveAsync(profile);
        await Tables.SaveAsync(visit);

        Assert.Equal(2, batched.Count);
        Assert.Equal(batched, await StoredRows());
    }

    /// <summary>Sets the body of the row whose hash is "a" to an expression of its body, and answers the text it holds.</summary>
    async Task<string> Rewrite(string body)
    {
        // Calls are queued, so the saves must end before another connection touches the file.
        await Tables.Idle;
        // Without pooling, disposing the connection closes the file, so that the folder can be
        // deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The expression goes into the SQL as text, because a parameter would be stored as a value
        // and not evaluated.
        command.CommandText = $"UPDATE items SET body = {body} WHERE hash = 'a'";
        Assert.Equal(1, command.ExecuteNonQuery());
        command.CommandText = "SELECT body FROM items WHERE hash = 'a'";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>Every column of every row, and the kind of value its body is held as.</summary>
    async Task<List<string>> StoredRows()
    {
        await Tables.Idle;
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // quote turns a missing expiry into the text NULL, which GetString can read, and keeps an
        // integer apart from a real, such as 5 from 5.0.
        command.CommandText =
            "SELECT name, hash, range, quote(expires), typeof(body), body FROM items ORDER BY name, hash, range";
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, 6).Select(reader.GetString)));
        return rows;
    }

    [Table("Visits")]
    public sealed record Visit(
        [property: HashKey] string Player,
        [property: RangeKey] long At,
        [property: Expiry] double Until
    );
}

/// <summary>
/// xUnit shares one server among the tests of this class and runs them one after another, so a test
/// may stop it as long as it starts it again.
/// </summary>
public sealed class DynamoStoreTests : StoreContract, IClassFixture<DynaliteServer>
{
    readonly DynaliteServer server;
    readonly string prefix;

    public DynamoStoreTests(DynaliteServer server)
        : this(server, $"{Guid.NewGuid():N}-") { }

    DynamoStoreTests(DynaliteServer server, string prefix)
        : base(new DynamoTableStore("eu-west-1", server.Endpoint, prefix)) =>
        (this.server, this.prefix) = (server, prefix);

    protected override ITableStore AnotherStore() => new DynamoTableStore("eu-west-1", server.Endpoint, prefix);

    [Fact]
    public async Task A_stopped_server_is_unavailable_and_serves_again_once_it_is_back()
    {
        await Tables.SaveAsync(new Profile { ID = "a" });
        server.Stop();
        var error = await Record.ExceptionAsync(() => Tables.LoadAsync<Profile>("a"));
        // Comes before the assertions, so that a failed one does not leave the shared server
        // stopped.
        server.Start();

        Assert.Equal(TableFailure.Unavailable, Assert.IsType<TableException>(error).Failure);
        Assert.NotNull(await Tables.LoadAsync<Profile>("a"));
    }

    [Fact]
    public async Task An_identity_pool_gives_the_id_and_the_keys_or_its_refusal()
    {
        var address = new Uri($"http://127.0.0.1:{DynaliteServer.FreePort()}/");
        using var listener = new HttpListener { Prefixes = { address.ToString() } };
        listener.Start();
        // Plays the identity service for one request: waits for it, replies, and returns what was
        // asked.
        async Task<string> Answer(int status, string json)
        {
            var call = await listener.GetContextAsync();
            var request =
                $"{call.Request.Headers["X-Amz-Target"]} {await new StreamReader(call.Request.InputStream).ReadToEndAsync()}";
            call.Response.StatusCode = status;
            call.Response.Close(Encoding.UTF8.GetBytes(json), willBlock: true);
            return request;
        }
        var pool = new IdentityPool("pool", "eu-west-1", address);
        using var tables = new TableContext(
            new DynamoTableStore("eu-west-1", server.Endpoint, $"{Guid.NewGuid():N}-", pool),
            () => Now
        );

        var refused = tables.CreateTableAsync(typeof(Profile));
        await Answer(400, "{}");
        Assert.Equal(TableFailure.IdentityResponse, (await Assert.ThrowsAsync<TableException>(() => refused)).Failure);

        // The refusal must not be remembered: the same store asks for an id again, then uses it to
        // ask for keys.
        var created = tables.CreateTableAsync(typeof(Profile));
        Assert.Equal(
            """AWSCognitoIdentityService.GetId {"IdentityPoolId":"pool"}""",
            await Answer(200, """{"IdentityId":"eu:1"}""")
        );
        Assert.Equal(
            """AWSCognitoIdentityService.GetCredentialsForIdentity {"IdentityId":"eu:1"}""",
            await Answer(
                200,
                """{"Credentials":{"AccessKeyId":"a","SecretKey":"b","SessionToken":"c","Expiration":4.0e9}}"""
            )
        );
        await created;
        // No Answer is waiting now, so the id must come from what the pool has kept.
        Assert.Equal("eu:1", await pool.GetIdentityIdAsync());
    }
}
