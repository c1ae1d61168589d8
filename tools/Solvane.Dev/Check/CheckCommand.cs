using System.CommandLine;

namespace Solvane.Dev;

public sealed class CheckCommand : IDevCommand
{
    public Command Create()
    {
        Command command = new(
            "check",
            "Looks for mistakes in the content files, and for anything without art or sound."
        );
        command.SetAction(_ => Run(Console.Out));
        return command;
    }

    /// <returns>The exit code: 1 when there is an error.</returns>
    public static int Run(TextWriter output)
    {
        List<ContentProblem> errors,
            warnings;
        try
        {
            var content = new GameContent();
            errors = [.. ContentCheck.Errors(content), .. ArtRules.Check(content, ArtLibrary.Has, HasSound)];
            warnings = LanguageRules.Warnings();
        }
        catch (ContentException unreadable)
        {
            output.WriteLine($"error: {unreadable.Message}");
            return 1;
        }

        // Texts not translated yet, counted per language and file.
        foreach (var warning in warnings)
            output.WriteLine($"warning: {warning}");
        foreach (var error in errors)
            output.WriteLine($"error: {error}");
        output.WriteLine($"{errors.Count} errors, {warnings.Count} warnings");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Whether the sound slot plays a clip of its own.</summary>
    public static bool HasSound(int slot) => SoundLibrary.Effect(slot) is not null;
}
