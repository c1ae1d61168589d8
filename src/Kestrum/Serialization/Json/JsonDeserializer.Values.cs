/*
 * Turns the text of a leaf or of a dictionary key into a boxed value of a requested type.
 * TryParseValueType picks the parser by the type's code, sends numbers through Number and enums
 * through TryParseEnum, and lets the kind of the leaf decide for types it has no parser for.
 * Numbers, dates and time spans are read in the invariant culture, so the machine's settings do
 * not change the result. A failed parse still sets the out value, so callers must go by the
 * returned flag.
 */
using System.Globalization;
using System.Numerics;

namespace Kestrum.Serialization.Json;

public static partial class JsonDeserializer
{
    const NumberStyles IntegerStyle = NumberStyles.Integer;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Parses a leaf's text into a plain value of the type; false, with the type's failure value, when it cannot.</summary>
    public static bool TryParseValueType(Type type, string text, out object? value, JsonObjectType jsonObjectType)
    {
        // An int? is parsed as an int: both box to the same thing, so nothing has to be wrapped
        // again afterwards.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        value = null;
        bool ok;
        switch (Type.GetTypeCode(target))
        {
            case TypeCode.Boolean:
                ok = bool.TryParse(text, out var flag);
                value = flag;
                return ok;
            // An enum reports the type code of its underlying type, Int32 by default. The guards
            // on the integer cases let enums fall through to TryParseEnum, which also knows names.
            case TypeCode.Byte when !target.IsEnum:
                return Number<byte>(text, IntegerStyle, out value);
            case TypeCode.SByte when !target.IsEnum:
                return Number<sbyte>(text, IntegerStyle, out value);
            case TypeCode.Int16 when !target.IsEnum:
                return Number<short>(text, IntegerStyle, out value);
            case TypeCode.UInt16 when !target.IsEnum:
                return Number<ushort>(text, IntegerStyle, out value);
            case TypeCode.Int32 when !target.IsEnum:
                return Number<int>(text, IntegerStyle, out value);
            case TypeCode.UInt32 when !target.IsEnum:
                return Number<uint>(text, IntegerStyle, out value);
            case TypeCode.Int64 when !target.IsEnum:
                return Number<long>(text, IntegerStyle, out value);
            case TypeCode.UInt64 when !target.IsEnum:
                return Number<ulong>(text, IntegerStyle, out value);
            case TypeCode.Single:
                // This style takes fractions and exponents, so 1e3 reads as 1000 here but fails
                // for an int under IntegerStyle.
                return Number<float>(text, NumberStyles.Any, out value);
            case TypeCode.Double:
                return Number<double>(text, NumberStyles.Any, out value);
            case TypeCode.Decimal:
                return Number<decimal>(text, NumberStyles.Any, out value);
            case TypeCode.Char:
                // A single character stands for itself, so 7 gives the digit character. Longer
                // text is read as a character code from 0 to 65535, so 65 gives A.
                if (text.Length == 1)
                    return Parse(true, text[0], out value);
                ok = int.TryParse(text, IntegerStyle, Invariant, out var code) && code is >= 0 and <= 65535;
                return Parse(ok, (char)(ok ? code : 0), out value);
            case TypeCode.DateTime:
                ok = DateTime.TryParse(text, Invariant, DateTimeStyles.None, out var date);
                return Parse(ok, ok ? date : DateTime.MinValue, out value);
            case TypeCode.String:
                value = text;
                return true;
        }
        if (target.IsEnum)
            return TryParseEnum(target, text, out value);
        if (target == typeof(TimeSpan))
        {
            ok = TimeSpan.TryParse(text, Invariant, out var span);
            return Parse(ok, span, out value);
        }
        // A type without a parser gets the text itself, or null, and the method still reports
        // true. The caller has to check that the value suits the type, as Fits does for fields and
        // elements.
        value = jsonObjectType switch
        {
            JsonObjectType.String or JsonObjectType.Number or JsonObjectType.Boolean => text,
            JsonObjectType.Object or JsonObjectType.Array or JsonObjectType.Null => null,
            _ => throw new ArgumentOutOfRangeException(nameof(jsonObjectType)),
        };
        return true;
    }

    /// <summary>
    /// Tries a number first, without checking that a member has that value. Otherwise the text must
    /// equal one member name, case included; a list such as A, B fails and leaves the enum's zero.
    /// </summary>
    static bool TryParseEnum(Type type, string text, out object? value)
    {
        if (long.TryParse(text, IntegerStyle, Invariant, out var number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }
        if (Enum.GetNames(type).Contains(text, StringComparer.Ordinal))
        {
            value = Enum.Parse(type, text, ignoreCase: false);
            return true;
        }
        value = Enum.ToObject(type, 0);
        return false;
    }

    /// <summary>Any number type, in the invariant culture; on failure the value is the type's zero.</summary>
    static bool Number<T>(string text, NumberStyles style, out object? value)
        where T : INumber<T> => Parse(T.TryParse(text, style, Invariant, out var number), number, out value);

    /// <summary>
    /// Sets the value even when ok is false, which lets a case return its flag and its value in one
    /// expression.
    /// </summary>
    static bool Parse<T>(bool ok, T parsed, out object? value)
    {
        value = parsed;
        return ok;
    }
}
