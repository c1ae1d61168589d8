namespace Kestrum.Assets;

[Obsolete("Use AssetsService.")]
public static class AssetsModule;
