using System.CommandLine;

namespace Solvane.Dev;

public sealed class CheckCommand : IDevCommand
{
    /// <summary>While this is false, a missing picture or sound is a warning rather than an error.</summary>
    public static readonly bool ArtIsComplete = false;

    public Command Create()
    {
        Option<bool> verbose = new("--warnings") { Description = "List every warning rather than count them." };
        Command command = new("check", "Looks for mistakes in the content files.") { verbose };
        command.SetAction(result => Run(Console.Out, result.GetValue(verbose)));
        return command;
    }

    /// <returns>The exit code: 1 when there is an error.</returns>
    public static int Run(TextWriter output, bool listWarnings)
    {
        List<ContentProblem> errors,
            warnings = [];
        try
        {
            var content = new GameContent();
            errors = ContentCheck.Errors(content);
            (ArtIsComplete ? errors : warnings).AddRange(
                ArtRules.Check(content, ArtLibrary.Has, slot => SoundLibrary.Effect(slot) is not null)
            );
        }
        catch (ContentException unreadable)
        {
            output.WriteLine($"error: {unreadable.Message}");
            return 1;
        }

        foreach (var warning in listWarnings ? warnings : [])
            output.WriteLine($"warning: {warning}");
        foreach (var error in errors)
            output.WriteLine($"error: {error}");
        output.WriteLine($"{errors.Count} errors, {warnings.Count} warnings");
        return errors.Count == 0 ? 0 : 1;
    }
}
