/*
 * Slices the flat list of numbers that delivers a feature's row into typed runs, and writes the
 * runs back in the same order. A chunk knows where its run starts and how many entries it has;
 * Parse fills it from the whole list, and AddParams appends its values as texts. EntryChunk does
 * this for structured entries and leaves the size and the building of one entry to its subclasses,
 * while the other chunks hold bare numbers or tagged records. In JSON a chunk stands alone, so
 * ChunkConverter works out the count from the numbers present and then calls the same Parse.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvane;

public abstract partial class BaseConfigGenerator
{
    /// <summary>A run of entries in a flat list. In content files it is a list of numbers, or of lists of numbers.</summary>
    public abstract class BaseChunk(int startingIndex, int count) : IGenerate
    {
        public int startingIndex = startingIndex;
        /// <summary>
        /// Counts entries, not numbers: a run takes count * ValuesPerEntry places in the flat list.
        /// In MultiValueDictData it is instead the number of values after each tag.
        /// </summary>
        public int count = count;

        public virtual int ValuesPerEntry => 1;

        public abstract void Parse(float[] values);
        public abstract void AddParams(List<string> parameters);
        public abstract string Description();

        /// <summary>Only chunks of chances have anything to draw.</summary>
        public virtual IRandomizedData? GetRandomizedData(
            bool couldRandomizeNothing,
            List<int>? lockedIndexes = null
        ) => null;
    }

    public abstract class EntryChunk<TEntry>(int startingIndex, int count) : BaseChunk(startingIndex, count)
        where TEntry : IEntry
    {
        public List<TEntry> Entries = [];

        /// <summary>
        /// Cuts out the run, splits it into groups of ValuesPerEntry and passes each group with its
        /// position to Read. With startingIndex 4, count 2 and 3 values per entry it takes places 4
        /// to 9 and makes entries 0 and 1. startingIndex and count are the inherited fields here,
        /// not the constructor's parameters, so a count that the converter sets later takes effect.
        /// </summary>
        public override void Parse(float[] values) =>
            Entries = [
                .. values[startingIndex..(startingIndex + count * ValuesPerEntry)].Chunk(ValuesPerEntry).Select(Read),
            ];

        public override void AddParams(List<string> parameters) =>
            parameters.AddRange(Entries.SelectMany(entry => entry.Values()).Select(Text));

        public override string Description() => string.Concat(Entries.Select(entry => entry.Stringify() + NEW_LINE));

        /// <summary>
        /// The cast succeeds just for entry types that implement IRandomizedData, as ChanceData and
        /// its subtype do. For the time entries it gives null, which RandomizeData answers with
        /// null, as it does for an empty chunk.
        /// </summary>
        public override IRandomizedData? GetRandomizedData(
            bool couldRandomizeNothing,
            List<int>? lockedIndexes = null
        ) =>
            ChanceDataRandomizer.RandomizeData(
                Entries as IReadOnlyList<IRandomizedData>,
                couldRandomizeNothing,
                lockedIndexes
            );

        /// <summary>
        /// Builds one entry from its own group of ValuesPerEntry numbers; index is the place in the
        /// chunk, counted from 0, not the place in the flat list.
        /// </summary>
        protected abstract TEntry Read(float[] values, int index);
    }

    [JsonConverter(typeof(ChunkConverter<ChanceChunk>))]
    public sealed class ChanceChunk(int startingIndex, int count) : EntryChunk<ChanceData>(startingIndex, count)
    {
        protected override ChanceData Read(float[] values, int index) => new(values[0], index);
    }

    [JsonConverter(typeof(ChunkConverter<MinMaxChanceChunk>))]
    public sealed class MinMaxChanceChunk(int startingIndex, int count)
        : EntryChunk<MinMaxChanceData>(startingIndex, count)
    {
        public override int ValuesPerEntry => 3;

        /// <summary>
        /// The order chance, minimum, maximum is also the order in which MinMaxChanceData.Values
        /// writes them; change both together, or a written row reads back wrongly.
        /// </summary>
        protected override MinMaxChanceData Read(float[] values, int index) =>
            new(values[0], index, Numbers.ToInt(values[1]), Numbers.ToInt(values[2]));
    }

    [JsonConverter(typeof(ChunkConverter<MinMaxTimeValueChunk>))]
    public sealed class MinMaxTimeValueChunk(int startingIndex, int count)
        : EntryChunk<MinMaxTimeValueData>(startingIndex, count)
    {
        public override int ValuesPerEntry => 3;

        protected override MinMaxTimeValueData Read(float[] values, int index) =>
            new(Numbers.ToInt(values[0]), Numbers.ToInt(values[1]), Numbers.ToInt(values[2]));
    }

    [JsonConverter(typeof(ChunkConverter<MinMaxTimeRangeValueChunk>))]
    public sealed class MinMaxTimeRangeValueChunk(int startingIndex, int count)
        : EntryChunk<MinMaxTimeValueRangeData>(startingIndex, count)
    {
        public override int ValuesPerEntry => 4;

        protected override MinMaxTimeValueRangeData Read(float[] values, int index) =>
            new(Numbers.ToInt(values[0]), Numbers.ToInt(values[1]), Numbers.ToInt(values[2]), Numbers.ToInt(values[3]));
    }

    [JsonConverter(typeof(ChunkConverter<MultiValueData>))]
    public sealed class MultiValueData(int startingIndex, int count) : BaseChunk(startingIndex, count)
    {
        public List<float> Values = [];

        public override void Parse(float[] values) => Values = [.. values[startingIndex..(startingIndex + count)]];

        public override void AddParams(List<string> parameters) => parameters.AddRange(Values.Select(Text));

        public override string Description() => string.Concat(Values.Select(value => Text(value) + NEW_LINE));
    }

    /// <summary>In content files, a plain number.</summary>
    [JsonConverter(typeof(ChunkConverter<SingleValueData>))]
    public sealed class SingleValueData(int startingIndex) : IGenerate
    {
        public float Value;

        public void Parse(float[] values) => Value = values[startingIndex];

        public void AddParams(List<string> parameters) => parameters.Add(Text(Value));

        public string Description() => Text(Value) + NEW_LINE;
    }

    /// <summary>Records of a tag followed by a fixed number of values; the first record of a tag wins.</summary>
    public sealed class MultiValueDictData(int count) : BaseChunk(0, count)
    {
        public Dictionary<string, MultiValueData> Values = [];

        /// <summary>
        /// A tag cannot stand in a list of floats, so the inherited way in is closed and the
        /// overload for texts takes its place.
        /// </summary>
        public override void Parse(float[] values) =>
            throw new NotSupportedException("Tagged records are read from texts.");

        public void Parse(string[] texts)
        {
            // A record is count + 1 texts. With a count of 2, seven texts give two records, and
            // the single text left over is dropped by the length test. A value that is not a
            // number makes float.Parse throw.
            foreach (var record in texts.Chunk(count + 1).Where(record => record.Length > count))
                AddValue(record[0], [.. record[1..].Select(text => float.Parse(text, CultureInfo.InvariantCulture))]);
        }

        /// <summary>
        /// Stores a copy of the first count values; further ones are dropped, and fewer make the
        /// slice throw.
        /// </summary>
        public void AddValue(string tag, float[] values) =>
            Values.TryAdd(tag, new(0, count) { Values = [.. values[..count]] });

        public override void AddParams(List<string> parameters)
        {
            foreach (var (tag, values) in Values)
            {
                // The tag goes before its values, which is the layout that the Parse for texts
                // expects.
                parameters.Add(tag);
                values.AddParams(parameters);
            }
        }

        public override string Description() =>
            string.Concat(Values.Select(record => record.Key + NEW_LINE + record.Value.Description()));
    }

    private sealed class ChunkConverter<TChunk> : JsonConverter<TChunk>
        where TChunk : IGenerate
    {
        public override TChunk Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Inner lists are only for the reader's eye: [[1,2,3],[4,5,6]] and [1,2,3,4,5,6] give
            // the same values.
            float[] values = [.. Flatten(JsonElement.ParseValue(ref reader))];
            // SingleValueData takes only a start, the other chunks a start and a count. The start
            // is 0 because a chunk's JSON holds its own numbers alone; the count of 0 is replaced
            // below.
            var chunk = (TChunk)
                Activator.CreateInstance(typeToConvert, typeToConvert == typeof(SingleValueData) ? [0] : [0, 0])!;
            // The count must be set before Parse, which slices by it. Six numbers at 3 per entry
            // give 2 entries, seven leave 1 over and are refused, and an empty list gives an empty
            // chunk.
            if (chunk is BaseChunk run)
            {
                (run.count, var left) = Math.DivRem(values.Length, run.ValuesPerEntry);
                if (left != 0)
                    throw new JsonException($"Every entry has {run.ValuesPerEntry} numbers.");
            }
            else if (values.Length != 1)
            {
                throw new JsonException("Expected one number.");
            }

            chunk.Parse(values);
            return chunk;
        }

        /// <summary>
        /// Writes one flat list without inner lists, and a SingleValueData as a list of one number;
        /// Read accepts both forms.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, TChunk value, JsonSerializerOptions options)
        {
            List<string> values = [];
            value.AddParams(values);
            writer.WriteRawValue($"[{string.Join(',', values)}]");
        }

        /// <summary>
        /// Goes down through lists of any depth and keeps the order of the numbers.
        /// </summary>
        private static IEnumerable<float> Flatten(JsonElement element) =>
            element.ValueKind switch
            {
                JsonValueKind.Array => element.EnumerateArray().SelectMany(Flatten),
                JsonValueKind.Number => [element.GetSingle()],
                _ => throw new JsonException("Expected numbers."),
            };
    }
}
