using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Solvane.Art;

/// <summary>
/// What a picture is asked for as, hashed: which kind of picture and every value its model and shot are built from. In
/// one build of the game a recipe always sets up the same shot, so the cache can find a picture it has seen before
/// without building its model. A struct, so that looking one up costs nothing on the heap.
/// </summary>
readonly record struct Recipe(UInt128 Hash);

/// <summary>How a sprite's picture is made: what it is asked for as, if that can be said, and how to set up its shot.</summary>
readonly record struct ShotPlan(Recipe? Recipe, Func<Shot> SetUp);

/// <summary>
/// Writes the values of a <see cref="Recipe"/> one after another, on the stack. Begin with a kind of picture of its own
/// for each place that asks for pictures, and add everything that its shot is set up from.
/// </summary>
ref struct RecipeWriter
{
    const int Room = 512;

    [InlineArray(Room)]
    struct Bytes
    {
        byte first;
    }

    Bytes bytes;
    int length;

    // Too long to hold, or made from something that cannot be written down: the shot has to be set up to be found.
    bool unsaid;

    public RecipeWriter(string kind) => Add(kind);

    public void Add(string text)
    {
        Add(text.Length);
        Put(MemoryMarshal.AsBytes(text.AsSpan()));
    }

    public void Add(int value) => Put(MemoryMarshal.AsBytes(new ReadOnlySpan<int>(in value)));

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(int? value)
    {
        Add(value.HasValue);
        Add(value ?? 0);
    }

    /// <summary>Marks the recipe as one that cannot be told without its shot.</summary>
    public void Unsaid() => unsaid = true;

    void Put(scoped ReadOnlySpan<byte> values)
    {
        if (length + values.Length > Room)
            unsaid = true;
        if (unsaid)
            return;
        values.CopyTo(((Span<byte>)bytes)[length..]);
        length += values.Length;
    }

    /// <summary>Null if the recipe could not be written down whole.</summary>
    public readonly Recipe? Done()
    {
        if (unsaid)
            return null;
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(((ReadOnlySpan<byte>)bytes)[..length], digest);
        return new(MemoryMarshal.Read<UInt128>(digest));
    }
}
