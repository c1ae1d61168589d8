/*
 * Runs the Node script dynalite as a child process, so that DynamoDB tests need no real service.
 * The constructor picks a folder and a port once and starts the process; Stop and Start may then
 * alternate, and the next process gets the same two, so both the address and the tables survive.
 * Dispose ends the process and deletes the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace CloudTables.Tests;

/// <summary>A DynamoDB look-alike on loopback, which keeps its tables when it is stopped and started again.</summary>
public sealed class DynaliteServer : IDisposable
{
    const string Script = "tests/CloudTables.Tests/node_modules/dynalite/cli.js";

    readonly DirectoryInfo storage = Directory.CreateTempSubdirectory("dynalite-");
    readonly int port = FreePort();
    Process? process;

    public DynaliteServer()
    {
        // The server takes any keys; these keep the SDK from looking for real ones.
        Environment.SetEnvironmentVariable("AWS_ACCESS_KEY_ID", "test");
        Environment.SetEnvironmentVariable("AWS_SECRET_ACCESS_KEY", "test");
        Start();
    }

    public Uri Endpoint => new($"http://127.0.0.1:{port}");

    public static int FreePort()
    {
        // Binding to port 0 makes the system pick an unused one.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Start()
    {
        string[] arguments =
        [
            FindScript(),
            "--host",
            "127.0.0.1",
            "--port",
            $"{port}",
            "--path",
            storage.FullName,
            "--createTableMs",
            "0",
        ];
        process = Process.Start(new ProcessStartInfo("node", arguments) { RedirectStandardOutput = true })!;
        // ReadLine blocks until the process prints its first line, so the server is listening when
        // Start returns.
        Assert.Contains("listening", process.StandardOutput.ReadLine());
    }

    public void Stop()
    {
        process?.Kill();
        // Waiting for the exit frees the port and the storage before Start or Dispose goes on to
        // use them.
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose()
    {
        Stop();
        storage.Delete(recursive: true);
    }

    static string FindScript()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, Script) is var script && File.Exists(script))
                return script;
        throw new FileNotFoundException("Run ./test, or npm install in tests/CloudTables.Tests.", Script);
    }
}
