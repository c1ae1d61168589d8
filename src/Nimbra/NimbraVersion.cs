/*
 * Holds the layer's version text as a compile-time constant.
 */
namespace Tannox.Zephlane;

public static class NimbraVersion
{
    public const string Version = "1.51.1";
}
