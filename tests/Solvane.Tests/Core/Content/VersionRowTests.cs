/*
 * Seeds a new SQLite table store in a temporary folder and reads back the row under
 * ServerSetup.VersionKey, to check that it holds the client's version and the expected spawner
 * settings.
 */
using CloudTables;

namespace Solvane.Tests;

public class VersionRowTests
{
    [Fact]
    public async Task A_new_store_is_seeded_with_the_authored_row()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (
            var tables = new TableContext(
                new SqliteTableStore(Path.Combine(folder.FullName, "tables.db"), () => Clock.UtcNow),
                () => Clock.UtcNow
            )
        )
        {
            await ServerSetup.SeedAsync(tables);
            var row = await tables.LoadAsync<ConfigModel>(ServerSetup.VersionKey);

            Assert.Equal(LoadingGame.version, row!.Value);
            Assert.InRange(row.CooldownBetweenPremiumClients[20], 60, 3 * 3600);
            Assert.Equal(
                [4, 4],
                new[] { "fakeClientQueueSize", "fakeClientQueueUnlockLevel" }.Select(key => row.FakeClientSpawner![key])
            );
        }
        // Deleted after the using block has disposed the tables, since a database file still open
        // can block the deletion.
        folder.Delete(recursive: true);
    }
}
