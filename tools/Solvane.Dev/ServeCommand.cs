/*
 * Adds a `serve` command that answers the friends' services over HTTP from one set of tables. The
 * action picks a store from the options, wraps it in a table context, hands that to the server and
 * then waits until the server is shut down. The exit code is 0 after a normal stop and 1 after a
 * failure it reports.
 */
using System.CommandLine;
using CloudTables;
using Solvane.Services;

namespace Solvane.Dev;

/// <summary>Hosts the friends' two web services on loopback, for a group of players who share one set of tables.</summary>
public sealed class ServeCommand : IDevCommand
{
    public const int DefaultPort = 5480;

    public Command Create()
    {
        Option<int> port = new("--port") { DefaultValueFactory = _ => DefaultPort };
        Option<string> tablesFile = new("--tables") { Description = "An embedded table file, in place of DynamoDB." };
        Option<string> region = new("--region") { DefaultValueFactory = _ => new CloudSettings().DynamoRegion };
        Option<string> endpoint = new("--endpoint") { Description = "A DynamoDB server other than the region's own." };
        Option<string> prefix = new("--prefix")
        {
            Description = "Goes before each table's name.",
            DefaultValueFactory = _ => "",
        };
        Command command = new(
            "serve",
            "Answers the friend-code and friend-proposal services over HTTP from the tables, until stopped. Point the "
                + "game's friendsServiceUrl setting at the address it prints."
        )
        {
            port,
            tablesFile,
            region,
            endpoint,
            prefix,
        };
        command.SetAction(async result =>
        {
            try
            {
                // A given --tables path wins: region, endpoint and prefix are then not read at
                // all. Building the store inside the try lets a malformed endpoint address end as
                // a printed message.
                ITableStore store = result.GetValue(tablesFile) is { } file
                    ? new SqliteTableStore(Path.GetFullPath(file), () => Clock.UtcNow)
                    : new CloudSettings
                    {
                        DynamoRegion = result.GetRequiredValue(region),
                        Endpoint = result.GetValue(endpoint) is { } address ? new(address) : null,
                        TablePrefix = result.GetRequiredValue(prefix),
                    }.CreateDynamoStore(identity: null);
                using var tables = new TableContext(store, () => Clock.UtcNow);
                // Declared after the tables, so it is disposed before them and the server never
                // outlives the context it answers from.
                await using var server = await FriendsServer.StartAsync(tables, result.GetValue(port));
                Console.WriteLine($"Serving the friends' services at {server.Address}");
                await server.WaitForShutdownAsync();
                return 0;
            }
            catch (Exception error) when (error is TableException or UriFormatException or IOException)
            {
                // Only table, address and I/O errors become a message with exit code 1; other
                // exceptions leave the action.
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
