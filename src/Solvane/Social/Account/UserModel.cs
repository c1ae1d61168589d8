using CloudTables;

namespace Solvane;

/// <summary>An identity: the accounts linked to it and the save it plays.</summary>
[Table("Users")]
public sealed class UserModel
{
    public enum Providers
    {
        /// <summary>No account decides; the identity plays its own <see cref="SaveID"/>.</summary>
        DEFAULT = 1,
        FACEBOOK,
        GAMECENTER,
        APPLE,
    }

    /// <summary>The account whose provider row decides which save is played.</summary>
    public Providers CurrentProvider = Providers.DEFAULT;
    public string? FacebookID;
    public string? GameCenterID;
    public string? AppleID;

    [HashKey]
    public string ID = "";
    public string SaveID = "";

    public string? CurrentAccountId =>
        CurrentProvider switch
        {
            Providers.FACEBOOK => FacebookID,
            Providers.GAMECENTER => GameCenterID,
            Providers.APPLE => AppleID,
            _ => null,
        };

    public string Pretty() =>
        $"ID: {ID}, SaveID: {SaveID}, FacebookID: {FacebookID}, GameCenterID: {GameCenterID}, AppleID: {AppleID}, CurrentProvider: {CurrentProvider:D}";
}
