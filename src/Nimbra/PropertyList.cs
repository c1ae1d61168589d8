/*
 * Turns the bytes of a property list into plain .NET values, and such values into text. Read looks
 * at the first eight bytes: the binary header leads to a Binary reader, anything else is parsed as
 * XML. The XML side recurses between Value and Dictionary; the binary side loads a table of object
 * positions and then follows object numbers down from the root. Both give long for integers and
 * double for reals, so callers need not know which form was read. The parse errors that Read lists
 * end as a logged warning and a null result.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Tannox.Zephlane;

/// <summary>Reads a property list, XML or binary (told apart by its first bytes), into plain values.</summary>
public static class PropertyList
{
    /// <summary>The root value: a map, a list, a text, a number, a flag, a date or bytes; none when it does not parse.</summary>
    public static object? Read(byte[] bytes)
    {
        try
        {
            // Input shorter than the header cannot match it and goes to the XML parser.
            return bytes.AsSpan().StartsWith("bplist00"u8) ? new Binary(bytes).Root() : ReadXml(bytes);
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or InvalidDataException
                        or System.Xml.XmlException
                        or IndexOutOfRangeException
                        or ArgumentException
            )
        {
            // The span and argument errors of the binary reader land here too: a file with the
            // binary header but fewer than 32 bytes fails when the trailer is sliced, and the
            // caller gets null.
            GameEngine.Log.Warning($"Nimbra :: the configuration is not a property list: {error.Message}");
            return null;
        }
    }

    static object? ReadXml(byte[] bytes)
    {
        // The bytes are decoded as UTF-8 whatever encoding the XML declaration names.
        var root = XDocument.Parse(Encoding.UTF8.GetString(bytes)).Root;
        // A plist wrapper is stripped and its first child converted; an empty wrapper gives null.
        // Any other root is itself taken as the value.
        return root?.Name.LocalName == "plist" ? root.Elements().Select(Value).FirstOrDefault() : Value(root!);
    }

    /// <summary>
    /// Numbers are parsed with the invariant culture, so "1.5" reads the same on a device that
    /// writes decimal commas. Dates with an offset are brought to UTC. One unknown element anywhere
    /// makes the whole read fail, not just its entry.
    /// </summary>
    static object? Value(XElement element) =>
        element.Name.LocalName switch
        {
            "dict" => Dictionary(element),
            "array" => element.Elements().Select(Value).ToList(),
            "string" => element.Value,
            "integer" => long.Parse(element.Value.Trim(), CultureInfo.InvariantCulture),
            "real" => double.Parse(element.Value.Trim(), CultureInfo.InvariantCulture),
            "true" => true,
            "false" => false,
            "date" => DateTime.Parse(element.Value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal),
            "data" => Convert.FromBase64String(element.Value.Trim()),
            var other => throw new FormatException($"Unknown element <{other}>."),
        };

    static Dictionary<string, object?> Dictionary(XElement element)
    {
        var values = new Dictionary<string, object?>();
        var children = element.Elements().ToList();
        // Children alternate key, value, so the loop goes in steps of two. A last key without a
        // value is passed over: of five children, two pairs are read.
        for (var index = 0; index + 1 < children.Count; index += 2)
        {
            if (children[index].Name.LocalName != "key")
                throw new FormatException("A dictionary entry has no key.");
            // A repeated key keeps its last value.
            values[children[index].Value] = Value(children[index + 1]);
        }
        return values;
    }

    /// <summary>The text form of a configuration value, as the layer compares it.</summary>
    public static string Text(object? value) =>
        value switch
        {
            null => "",
            bool flag => flag ? "TRUE" : "FALSE",
            double number => number.ToString(CultureInfo.InvariantCulture),
            long number => number.ToString(CultureInfo.InvariantCulture),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    /// <summary>
    /// Root must run first: it fills the widths and the offset table that Object and Reference
    /// depend on. One reader serves one document.
    /// </summary>
    sealed class Binary(byte[] bytes)
    {
        /// <summary>
        /// Widths in bytes: offsetSize for entries of the offset table, referenceSize for the
        /// object numbers stored inside containers.
        /// </summary>
        int offsetSize,
            referenceSize;
        /// <summary>
        /// offsets[n] is the position of object n, counted from the start of the bytes.
        /// </summary>
        long[] offsets = [];

        public object? Root()
        {
            // The format ends in a 32-byte trailer: the two widths at bytes 6 and 7, then the
            // object count, the root's object number and the position of the offset table, eight
            // bytes each.
            var trailer = bytes.AsSpan(bytes.Length - 32);
            offsetSize = trailer[6];
            referenceSize = trailer[7];
            var count = ReadNumber(trailer[8..16]);
            var top = ReadNumber(trailer[16..24]);
            var table = ReadNumber(trailer[24..32]);
            offsets = new long[count];
            // Entry n starts at table + n * offsetSize: with the table at 100 and two-byte
            // entries, entry 3 is at 106.
            for (var index = 0; index < count; index++)
                offsets[index] = ReadNumber(bytes.AsSpan((int)(table + index * offsetSize), offsetSize));
            return Object(top, depth: 0);
        }

        /// <summary>
        /// Most significant byte first: 01 2C gives 300. Eight bytes fill the sign bit, so eight FF
        /// bytes give -1, while shorter numbers are never negative. From longer ones only the low
        /// 64 bits remain.
        /// </summary>
        static long ReadNumber(ReadOnlySpan<byte> span)
        {
            long value = 0;
            foreach (var part in span)
                value = (value << 8) | part;
            return value;
        }

        object? Object(long reference, int depth)
        {
            // A container may refer to itself or to a parent. The limit turns that endless
            // recursion into an exception Read can catch, which a stack overflow is not.
            if (depth > 64)
                throw new InvalidDataException("Nested too deeply.");
            var at = (int)offsets[reference];
            var marker = bytes[at];
            // The high half of the marker is the kind, the low half its detail: 5F is kind 5 with
            // detail 15.
            var (kind, info) = (marker >> 4, marker & 0xF);
            switch (kind)
            {
                case 0x0:
                    return info switch
                    {
                        0x8 => false,
                        0x9 => true,
                        _ => null,
                    };
                case 0x1:
                    // The detail is a power of two: marker 12 (hex) means 1 << 2, four bytes.
                    return ReadNumber(bytes.AsSpan(at + 1, 1 << info));
                case 0x2:
                    // The four-byte form is widened to double, because both branches of the
                    // conditional share one type.
                    return info == 2
                        ? BitConverter.Int32BitsToSingle((int)ReadNumber(bytes.AsSpan(at + 1, 4)))
                        : BitConverter.Int64BitsToDouble(ReadNumber(bytes.AsSpan(at + 1, 8)));
                case 0x3:
                    // Stored seconds count from the start of 2001 UTC, which is 978307200 seconds
                    // after the Unix epoch.
                    return DateTime.UnixEpoch.AddSeconds(
                        978307200 + BitConverter.Int64BitsToDouble(ReadNumber(bytes.AsSpan(at + 1, 8)))
                    );
            }
            var (length, start) = Length(at, info);
            // For kind 6 the length counts UTF-16 units, hence two bytes each. A dictionary stores
            // all key references first and then all values: with length 3, the key at reference 1
            // has its value at reference 4. Unlike in the XML form, a repeated key throws, and
            // Read answers null.
            return kind switch
            {
                0x4 => bytes.AsSpan(start, length).ToArray(),
                0x5 => Encoding.ASCII.GetString(bytes, start, length),
                0x6 => Encoding.BigEndianUnicode.GetString(bytes, start, length * 2),
                0xA => Enumerable.Range(0, length).Select(index => Object(Reference(start, index), depth + 1)).ToList(),
                0xD => Enumerable
                    .Range(0, length)
                    .ToDictionary(
                        index => Object(Reference(start, index), depth + 1)?.ToString() ?? "",
                        index => Object(Reference(start, length + index), depth + 1)
                    ),
                _ => throw new InvalidDataException($"Unknown object kind {kind:X}."),
            };
        }

        long Reference(int start, int index) => ReadNumber(bytes.AsSpan(start + index * referenceSize, referenceSize));

        (int Length, int Start) Length(int at, int info)
        {
            // Lengths up to 14 fit in the marker, and the content follows directly.
            if (info != 0xF)
                return (info, at + 1);
            // Detail 15 means an integer object follows with the real length: 5F 10 14 gives size
            // 1 << 0 = 1, length 20, and content starting three bytes after the marker.
            var size = 1 << (bytes[at + 1] & 0xF);
            return ((int)ReadNumber(bytes.AsSpan(at + 2, size)), at + 2 + size);
        }
    }
}
