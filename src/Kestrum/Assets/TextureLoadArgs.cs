namespace Kestrum.Assets;

public interface ITextureLoadArgs
{
    /// <summary>The engine's format code; decoding replaces it with the picture's own.</summary>
    int Format { get; }

    /// <summary>-1: every level.</summary>
    int MipCount { get; }
    bool Linear { get; }
}

public sealed record TextureLoadArgs(int Format = TextureLoadArgs.DefaultFormat, int MipCount = -1, bool Linear = false)
    : ITextureLoadArgs
{
    public const int DefaultFormat = 72;
}
