/*
 * Offers a shared, nullable config instance whose data lookup returns null.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class JackpotAdConfig
{
    public static JackpotAdConfig? jackpotAdValues;

    public float[]? GetJackpotAdData() => null;
}
