using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>
/// Samples outside the collected heap, given back the moment they are disposed. A baker fills megabytes of them for
/// each picture; as arrays they piled up as garbage between collections, hundreds of megabytes while panning onto
/// pictures not yet made.
/// </summary>
sealed unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    int length;
    T* start;

    // Whether the finalizer would free what it holds: not while it holds nothing.
    bool willFinalize = true;

    public NativeBuffer(int length, T value) => Renew(length, value);

    /// <summary>Holds nothing until it is renewed.</summary>
    public NativeBuffer()
    {
        GC.SuppressFinalize(this);
        willFinalize = false;
    }

    /// <summary>Frees what the buffer holds, if anything, and holds new samples instead, each of the value.</summary>
    public void Renew(int length, T value)
    {
        Free();
        this.length = length;
        start = (T*)NativeMemory.Alloc((nuint)Math.Max(1, length), (nuint)sizeof(T));
        Span.Fill(value);
        if (!willFinalize)
            GC.ReRegisterForFinalize(this);
        willFinalize = true;
    }

    ~NativeBuffer() => Free();

    /// <summary>Unchecked, for the innermost loops: the caller keeps to the length.</summary>
    public ref T this[int index] => ref start[index];

    public Span<T> Span =>
        start is null ? throw new ObjectDisposedException(nameof(NativeBuffer<T>)) : new(start, length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
        willFinalize = false;
    }

    void Free()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
