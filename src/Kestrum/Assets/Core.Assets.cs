/*
 * Exposes the assets service, null until Core itself sets it.
 */
using Kestrum.Assets;

public static partial class Core
{
    public static IAssetsService? Assets { get; private set; }
}
