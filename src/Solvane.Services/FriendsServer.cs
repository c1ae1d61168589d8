using System.Net;
using CloudTables;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Solvane.Services;

/// <summary>
/// The friends' two web services over HTTP, for players who share DynamoDB: a save's friend code and proposals for a
/// level, answered from the tables as the game answers them itself.
/// </summary>
public sealed class FriendsServer : IAsyncDisposable
{
    readonly WebApplication app;

    FriendsServer(WebApplication app, Uri address) => (this.app, Address) = (app, address);

    /// <summary>Where the game's <c>friendsServiceUrl</c> setting should point, ending in "/".</summary>
    public Uri Address { get; }

    /// <summary>Listens on the address, on loopback unless another is given; port 0 takes a free one.</summary>
    public static async Task<FriendsServer> StartAsync(TableContext tables, int port, IPAddress? address = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(address ?? IPAddress.Loopback, port));
        var app = builder.Build();
        app.MapGet("/" + FriendServices.FriendCodePath, async (string? saveId) =>
            Reply(await FriendServices.FriendCodeAsync(tables, saveId))
        );
        app.MapGet("/" + FriendServices.RandomFriendsPath, async (string? level) =>
            Reply(await FriendServices.RandomFriendsAsync(tables, level))
        );
        await app.StartAsync();
        var bound = new Uri(app.Urls.First());
        return new(app, new UriBuilder(bound) { Path = "/" }.Uri);
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    static IResult Reply<T>(T answer)
        where T : PvApiResponse => Results.Text(PvApiResponse.Write(answer), "application/json");
}
