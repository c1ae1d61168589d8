/*
 * Plain mutable data on one client, whose BeautyPack may be null.
 */
namespace Solvane;

// TODO(clients): placeholder
public class SolvaneCharacterInfo
{
    public long ID;
    public bool IsWaveClient;
    public BeautyPack? BeautyPack;
}
