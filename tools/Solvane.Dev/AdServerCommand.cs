/*
 * Builds the adserver command, whose action starts an AdServer on the chosen port, prints its
 * address and each request it hears, and holds it open until shutdown. The exit code is 0 after a
 * shutdown and 1 after an input or output error.
 */
using System.CommandLine;
using Solvane.Services;

namespace Solvane.Dev;

/// <summary>Serves house advertisements of a few invented apps on loopback, printing every request it receives.</summary>
public sealed class AdServerCommand : IDevCommand
{
    public const int DefaultPort = 5490;

    public Command Create()
    {
        Option<int> port = new("--port") { DefaultValueFactory = _ => DefaultPort };
        Command command = new(
            "adserver",
            "Answers the house advertisements' queue and event requests with sample ads of invented apps, serves their "
                + "creatives and tracking links, and prints what it receives, until stopped. Point the game's "
                + "crossPromoServiceUrl setting at the address it prints."
        )
        {
            port,
        };
        command.SetAction(async result =>
        {
            try
            {
                // Disposed on every way out of the block, so the server must be awaited below or
                // it would stop at once.
                await using var server = await AdServer.StartAsync(result.GetValue(port));
                server.Heard = request =>
                    Console.WriteLine(
                        $"{request.At:HH:mm:ss} {request.Method} {request.Path}{request.Query}"
                            + (request.Body.Length > 0 ? " " + request.Body : "")
                    );
                Console.WriteLine($"Serving house advertisements at {server.Address}");
                await server.WaitForShutdownAsync();
                return 0;
            }
            catch (IOException error)
            {
                // Only an IOException becomes a short message and a code; other exceptions pass on
                // to the command line library.
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
