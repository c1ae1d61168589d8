/*
 * Defines the "tables" command, which turns its options into CloudSettings and hands them to
 * SetUp. SetUp creates a table for each row type and then seeds the version row, the neighbours
 * and the event templates, reporting each result as a line of text. The command's action maps the
 * outcome to an exit code, while SetUp itself lets exceptions through to whoever calls it.
 */
using System.CommandLine;
using CloudTables;

namespace Solvane.Dev;

/// <summary>Prepares a DynamoDB account or server for the game. Running it again changes nothing that exists.</summary>
public sealed class TablesCommand : IDevCommand
{
    public Command Create()
    {
        // The default factory reads the region from a fresh CloudSettings, so the command follows
        // the default set there.
        Option<string> region = new("--region") { DefaultValueFactory = _ => new CloudSettings().DynamoRegion };
        Option<string> endpoint = new("--endpoint") { Description = "A server other than the region's own." };
        Option<string> prefix = new("--prefix")
        {
            Description = "Goes before each table's name.",
            DefaultValueFactory = _ => "",
        };
        Command command = new(
            "tables",
            "Creates and seeds the game's tables in DynamoDB, with the SDK's usual credentials."
        )
        {
            region,
            endpoint,
            prefix,
        };
        command.SetAction(async result =>
        {
            try
            {
                // Built inside the try because an endpoint that is no absolute URI, such as
                // "localhost", throws UriFormatException here. Without the option Endpoint stays
                // null.
                var settings = new CloudSettings
                {
                    DynamoRegion = result.GetRequiredValue(region),
                    Endpoint = result.GetValue(endpoint) is { } address ? new(address) : null,
                    TablePrefix = result.GetRequiredValue(prefix),
                };
                await SetUp(settings, Console.Out);
                return 0;
            }
            catch (Exception error) when (error is TableException or UriFormatException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    public static async Task SetUp(CloudSettings settings, TextWriter report)
    {
        // One context serves the creation and all the seeding, and is disposed when SetUp ends,
        // also after an exception.
        using var tables = new TableContext(settings.CreateDynamoStore(identity: null), () => Clock.UtcNow);
        // Tables come first because the seeding below writes rows into them. They are made one
        // after another, so if one fails, those already reported remain and the seeding is not
        // reached.
        foreach (var row in ServerSetup.RowTypes)
        {
            await tables.CreateTableAsync(row);
            report.WriteLine($"{settings.TablePrefix}{TableSchema.Of(row).Name} is ready.");
        }
        report.WriteLine(
            await ServerSetup.SeedAsync(tables) ? "Wrote the version row." : "The configuration was left as it is."
        );
        report.WriteLine(
            await Neighbourhood.SeedAsync(tables, Clock.UtcNow)
                ? "Wrote the neighbours that were missing."
                : "Every neighbour was there."
        );
        report.WriteLine(
            await EventTemplates.SeedAsync(tables)
                ? "Wrote the event templates that were missing."
                : "Every event template was there."
        );
    }
}
