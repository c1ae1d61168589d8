namespace Solvane;

public abstract partial class BaseConfigGenerator
{
    /// <summary>One entry of a chunk.</summary>
    public interface IEntry
    {
        float[] Values();
        string Stringify();
    }

    /// <summary>A chance from 0 to 1; the index is the entry's place in its chunk.</summary>
    public record ChanceData(float Chance, int Index) : IRandomizedData, IEntry
    {
        public float GetChance() => Chance;

        public virtual int GetRandomizedValue() => 0;

        public int GetDataIndex() => Index;

        public virtual float[] Values() => [Chance];

        public virtual string Stringify() => $"{Numbers.Floor(100 * Chance)}%";
    }

    public sealed record MinMaxChanceData(float Chance, int Index, int Min, int Max) : ChanceData(Chance, Index)
    {
        public override int GetRandomizedValue() => GameState.RandomNumber(Min, Max + 1);

        public override float[] Values() => [Chance, Min, Max];

        public override string Stringify() => $"{base.Stringify()} {Min}-{Max}";
    }

    public sealed record MinMaxTimeValueData(int MinTime, int MaxTime, int Value) : IEntry
    {
        public float[] Values() => [MinTime, MaxTime, Value];

        public string Stringify() => $"{MinTime}s-{MaxTime}s : {Value}";
    }

    public sealed record MinMaxTimeValueRangeData(int MinTime, int MaxTime, int MinValue, int MaxValue) : IEntry
    {
        public float[] Values() => [MinTime, MaxTime, MinValue, MaxValue];

        public string Stringify() => $"{MinTime}s-{MaxTime}s : {MinValue}-{MaxValue}";
    }

    public static class ChanceDataRandomizer
    {
        public const int MAX_RANDOM_ARRAY_SIZE = 100;

        /// <summary>
        /// Draws by whole percents; entries past a total of 100 are cut. When nothing may be drawn, the percents left over
        /// stand for nothing; otherwise locked entries are left out and the rest share the draw.
        /// </summary>
        public static IRandomizedData? RandomizeData(
            IReadOnlyList<IRandomizedData>? entries,
            bool couldRandomizeNothing,
            List<int>? lockedIndexes = null
        )
        {
            if (entries is null or [])
                return null;

            var pool = entries
                .Where((_, index) => couldRandomizeNothing || lockedIndexes?.Contains(index) != true)
                .SelectMany(entry => Enumerable.Repeat(entry, Weight(entry)))
                .Take(MAX_RANDOM_ARRAY_SIZE)
                .ToList();
            if (couldRandomizeNothing)
                return pool.ElementAtOrDefault(GameState.RandomNumber(0, MAX_RANDOM_ARRAY_SIZE));
            return pool is [] ? entries[0] : pool[GameState.RandomNumber(0, pool.Count)];
        }

        private static int Weight(IRandomizedData entry) =>
            Numbers.ToInt(Math.Clamp(MAX_RANDOM_ARRAY_SIZE * entry.GetChance(), 0, MAX_RANDOM_ARRAY_SIZE));
    }
}
