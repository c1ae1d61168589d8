using System.Globalization;
using System.Runtime.CompilerServices;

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

    /// <summary>As the check above, for a label of an object's tag and what is checked, joined only if it fails.</summary>
    public static T CheckedAmount<T>(T value, T min, T max, string tag, string what)
        where T : INumber<T> => value >= min && value <= max ? value : throw Bad($"{tag}{what} {value} - is invalid");

    public static bool CheckedBool(bool value) => value;

    public static void CheckedIsNotDummy(bool isDummy, string tag)
    {
        if (isDummy)
            throw new SaveImpossibleException($"{tag} - isDummy, can't save");
    }

    /// <summary>A value among the type's, counted from zero; a negative one, which no name stands for, fails too.</summary>
    public static T CheckedEnumValue<T>(T value)
        where T : struct, Enum =>
        Number(value) is var number && number >= 0 && number < Values<T>.Count
            ? value
            : throw Bad($"Enum type {typeof(T).FullName} is invalid");

    /// <summary>How many values a type of enum names, counted once: a save checks thousands.</summary>
    static class Values<T>
        where T : struct, Enum
    {
        public static readonly int Count = Enum.GetValues<T>().Length;
    }

    /// <summary>The value's number, as <see cref="Convert.ToInt64(object)"/> reads it, without boxing the value.</summary>
    static long Number<T>(T value)
        where T : struct, Enum =>
        Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
            TypeCode.Byte => Unsafe.As<T, byte>(ref value),
            TypeCode.Int16 => Unsafe.As<T, short>(ref value),
            TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
            TypeCode.Int32 => Unsafe.As<T, int>(ref value),
            TypeCode.UInt32 => Unsafe.As<T, uint>(ref value),
            TypeCode.UInt64 => checked((long)Unsafe.As<T, ulong>(ref value)),
            _ => Unsafe.As<T, long>(ref value),
        };

    public static int CheckedExperience(int experience, int level) =>
        experience >= 0 || level < 2
            ? experience
            : throw Bad($"Experience amount of {experience} - is invalid for level {level}");

    public static string CheckedClientBIO(string? bio, string name)
    {
        if (string.IsNullOrEmpty(bio))
            throw Bad("Checked BIO is null or empty");
        if (Part(bio, '*', 0).IsEmpty)
            throw Bad($"{name} name is invalid");
        if (Part(bio, '*', 1).IsEmpty)
            throw Bad($"{name} surname is invalid");
        if (
            !(Part(bio, '*', BioAgePart, out var age) && int.TryParse(age, CultureInfo.InvariantCulture, out var years))
            || years < 0
        )
            throw Bad($"{name} age is invalid");
        return bio;
    }

    static SaveErrorException Bad(string message) => new(message);

    /// <summary>The piece of the text at that place between separators, as a split would give it; empty past the last.</summary>
    static ReadOnlySpan<char> Part(string text, char separator, int index) =>
        Part(text, separator, index, out var part) ? part : [];

    /// <summary>False when the text has fewer pieces.</summary>
    static bool Part(string text, char separator, int index, out ReadOnlySpan<char> part)
    {
        var rest = text.AsSpan();
        for (; index > 0; index--)
        {
            var end = rest.IndexOf(separator);
            if (end < 0)
            {
                part = [];
                return false;
            }
            rest = rest[(end + 1)..];
        }
        var next = rest.IndexOf(separator);
        part = next < 0 ? rest : rest[..next];
        return true;
    }
}
