using SkiaSharp;

namespace Kestrum.Assets;

public interface ITextureRequest : IAssetRequest
{
    SKImage? LoadedTexture { get; }
}

/// <summary>A picture loaded from the built-in files or the cache.</summary>
public sealed class TextureRequest(ITextureLoadArgs? args = null) : LoadRequest<TextureRequest>, ITextureRequest
{
    public SKImage? LoadedTexture { get; set; }
    public ITextureLoadArgs TextureLoadArgs { get; } = args ?? new TextureLoadArgs();
}
