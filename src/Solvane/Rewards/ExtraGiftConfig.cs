/*
 * Offers a shared, nullable config instance whose per-source lookup returns null.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class ExtraGiftConfig
{
    public static ExtraGiftConfig? extraGiftValues;

    public float[]? GetExtraGiftData(ExtraGiftSource source) => null;
}
