using System.CommandLine;
using System.Text.Json;

namespace Solvane.Dev;

sealed record GameRequest
{
    public GameOptions? Start { get; init; }
    public string? Line { get; init; }
    public RemoteCall? Call { get; init; }

    /// <summary>When set, the call is a condition to wait so many seconds for.</summary>
    public int? Patience { get; init; }
    public bool Quit { get; init; }
}

sealed record GameReply(string Output, string? Error, DateTime Time);

/// <summary>What a game logged between the last look and the end of its quit, the save of the last moment among it.</summary>
/// <param name="Problems">The caught exceptions, whole.</param>
/// <param name="Complaints">The errors and warnings by their first line, once for each time.</param>
public sealed record QuitReport(string[] Problems, string[] Complaints);

/// <summary>The other end of a <see cref="Game"/>: answers one line of JSON for each that it reads.</summary>
sealed class GameServer : IDevCommand
{
    public const string CommandName = "game-server";

    public Command Create()
    {
        Command command = new(CommandName) { Hidden = true };
        command.SetAction(_ => Serve());
        return command;
    }

    static void Serve()
    {
        var replies = Console.Out;
        Console.SetOut(Console.Error);
        while (Console.In.ReadLine() is { } line)
        {
            var (output, failure) = ("", (string?)null);
            try
            {
                output = Answer(JsonSerializer.Deserialize<GameRequest>(line)!);
                Player.ThrowIfGameFailed();
            }
            catch (Exception error)
            {
                failure = error is DriveException or StartException or ContentException
                    ? error.Message
                    : error.ToString();
            }
            replies.WriteLine(JsonSerializer.Serialize(new GameReply(output, failure, Clock.UtcNow)));
        }
    }

    static string Answer(GameRequest request)
    {
        switch (request)
        {
            case { Start: { } options }:
                Player.Start(options);
                return "";
            case { Line: { } line }:
                return ScriptLine.Parse(line)?.Run() ?? "";
            case { Call: { } call, Patience: { } seconds }:
                var condition = call.Bind();
                Player.Until(() => (bool)condition()!, "the condition", seconds);
                return "";
            case { Call: { } call }:
                return JsonSerializer.Serialize(call.Bind()(), RemoteCall.Json);
            default:
                // What went wrong while quitting, as the save of the last moment, is the caller's to judge.
                return Engine.Quit()
                    ? JsonSerializer.Serialize(new QuitReport(Player.TakeProblems(), Player.TakeComplaints()))
                    : throw new DriveException("The game could not be saved at quit.");
        }
    }
}
