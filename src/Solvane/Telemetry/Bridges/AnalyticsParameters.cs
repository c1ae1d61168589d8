/*
 * Static fields hold one shared snapshot of the player, and both event parameters and the stored
 * copy are filled from it. OnBecameInstance loads the fields from Prefs, and a pause or quit
 * writes them back. SaveParameters takes its keys and values from AddFirebaseParameters, so that
 * dictionary decides what is stored, and LoadParameters has to read the same keys.
 */
namespace Solvane;

/// <summary>What is known of the player, kept up to date by the features and stored between runs.</summary>
public sealed class AnalyticsParameters : PersistentSingleton<AnalyticsParameters>
{
    private const string NotSet = "NotSet";

    public static int softCurrency = -1;
    public static int hardCurrency = -1;
    public static int voucherAmount = -1;
    public static int userLevel = -1;
    public static int userXP = -1;
    public static int lastSaveDate = -1;
    public static string solvaneName = NotSet;
    public static string cognitoId = NotSet;
    public static string gamecenterId = NotSet;
    public static string facebookId = NotSet;
    public static string supportCode = NotSet;
    public static string facebookEmail = NotSet;
    public static bool facebookConnected;
    /// <summary>
    /// Left out of AddFirebaseParameters and so not stored: a new run starts with false and asks
    /// again, even when LoadParameters has brought back an address.
    /// </summary>
    public static bool emailSet;

    /// <summary>
    /// Refreshes just the five values that come from the game state; the identifiers, the name and
    /// the save date keep what they had.
    /// </summary>
    public static void Describe(GameState player) =>
        (userLevel, userXP, softCurrency, hardCurrency, voucherAmount) = (
            player.actualLevel,
            player.ExperienceAmount,
            player.coinAmount,
            player.diamondAmount,
            player.VoucherAmount
        );

    /// <summary>Asks the social sign-in for the player's address until it has given one.</summary>
    public static void UpdateFacebookEmailAttribute(Action<string, Action<string?>> requestField)
    {
        if (emailSet)
            return;

        requestField("/me?fields=email", email =>
        {
            // A null answer leaves emailSet false, so the next call asks again. Address and flag
            // are set together, which keeps the flag from being true without an address.
            if (email is not null)
                (facebookEmail, emailSet) = (email, true);
        });
    }

    public static void AddFirebaseParameters(Dictionary<string, object> parameters)
    {
        parameters["softCurrency"] = softCurrency;
        parameters["hardCurrency"] = hardCurrency;
        parameters["voucherAmount"] = voucherAmount;
        parameters["userLevel"] = userLevel;
        parameters["userXP"] = userXP;
        parameters["lastSaveDate"] = lastSaveDate;
        parameters["cognitoId"] = cognitoId;
        parameters["gamecenterId"] = gamecenterId;
        parameters["facebookId"] = facebookId;
        parameters["supportCode"] = supportCode;
        parameters["facebookEmail"] = facebookEmail;
        parameters["facebookConnected"] = facebookConnected;
        // The key differs from the field's name. LoadParameters reads the same key, so the two
        // must change together, and a new key would no longer find values already stored.
        parameters["hospitalName"] = solvaneName;
    }

    public static void LoadParameters()
    {
        softCurrency = Prefs.GetInt("softCurrency");
        hardCurrency = Prefs.GetInt("hardCurrency");
        voucherAmount = Prefs.GetInt("voucherAmount");
        userLevel = Prefs.GetInt("userLevel");
        userXP = Prefs.GetInt("userXP");
        lastSaveDate = Prefs.GetInt("lastSaveDate");
        // Each text passes its current value as the fallback, so a key that was not stored leaves
        // the field as it is, which is NotSet on a first run.
        solvaneName = Prefs.GetString("hospitalName", solvaneName);
        cognitoId = Prefs.GetString("cognitoId", cognitoId);
        gamecenterId = Prefs.GetString("gamecenterId", gamecenterId);
        facebookId = Prefs.GetString("facebookId", facebookId);
        supportCode = Prefs.GetString("supportCode", supportCode);
        facebookEmail = Prefs.GetString("facebookEmail", facebookEmail);
        facebookConnected = Prefs.GetBool("facebookConnected");
    }

    public static void SaveParameters()
    {
        Dictionary<string, object> parameters = [];
        AddFirebaseParameters(parameters);
        foreach (var (key, value) in parameters)
        {
            // Picks the Prefs setter by runtime type. A value of another type, such as a long,
            // would match no case and be skipped without an error.
            switch (value)
            {
                case int number:
                    Prefs.SetInt(key, number);
                    break;
                case bool flag:
                    Prefs.SetBool(key, flag);
                    break;
                // Empty text is not written, so the text stored earlier under that key stays and
                // comes back at the next load.
                case string { Length: > 0 } text:
                    Prefs.SetString(key, text);
                    break;
            }
        }

        Prefs.Save();
    }

    protected override void OnBecameInstance() => LoadParameters();

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveParameters();
    }

    protected override void OnQuit() => SaveParameters();
}
