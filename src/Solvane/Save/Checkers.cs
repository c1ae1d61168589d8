using System.Globalization;

namespace Solvane;

/// <summary>
/// Validators for everything a save pass writes. Each returns a sound value unchanged and throws on a bad one, which
/// fails the whole pass: a broken state is never stored over a sound one.
/// </summary>
public static partial class Checkers
{
    const string UnnamedResort = "Orchidane";
    const int BioAgePart = 5;

    public static T CheckedAmount<T>(T value, T min, T max, string label)
        where T : INumber<T> => value >= min && value <= max ? value : throw Bad($"{label} {value} - is invalid");

    public static bool CheckedBool(bool value) => value;

    public static void CheckedIsNotDummy(bool isDummy, string tag)
    {
        if (isDummy)
            throw new SaveImpossibleException($"{tag} - isDummy, can't save");
    }

    public static T CheckedEnumValue<T>(T value)
        where T : struct, Enum =>
        Convert.ToInt64(value) < Enum.GetValues<T>().Length
            ? value
            : throw Bad($"Enum type {typeof(T).FullName} is invalid");

    public static int CheckedExperience(int experience, int level) =>
        experience >= 0 || level < 2
            ? experience
            : throw Bad($"Experience amount of {experience} - is invalid for level {level}");

    public static string CheckedClientBIO(string? bio, string name)
    {
        if (string.IsNullOrEmpty(bio))
            throw Bad("Checked BIO is null or empty");
        var parts = bio.Split('*');
        if (parts[0] == "")
            throw Bad($"{name} name is invalid");
        if (parts.ElementAtOrDefault(1) is null or "")
            throw Bad($"{name} surname is invalid");
        if (!int.TryParse(parts.ElementAtOrDefault(BioAgePart), CultureInfo.InvariantCulture, out var age) || age < 0)
            throw Bad($"{name} age is invalid");
        return bio;
    }

    static SaveErrorException Bad(string message) => new(message);
}
