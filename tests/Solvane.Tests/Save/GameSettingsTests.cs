/*
 * Checks that a bad settings file stops the start with a message a person can act on: the path of
 * the entry and what it must be, or the line where the JSON breaks off. Each case writes its own
 * temporary file and loads it. The second test also sets the stored and the system language, which
 * pick the language of the message.
 */
namespace Solvane.Tests;

public class GameSettingsTests
{
    [Theory]
    [InlineData("""{ "cloud": { "backend": "Mongo" } }""", "cloud.backend: It must be \"Sqlite\" or \"DynamoDB\".")]
    [InlineData("""{ "idleSeconds": "an hour" }""", "idleSeconds: It must be a whole number.")]
    [InlineData("""{ "cloud": { "DEVELOP_AWS": 1 } }""", "cloud.DEVELOP_AWS: It must be true or false.")]
    [InlineData("""{ "cloud": { "backend": """, "look near line 1.")]
    [InlineData("""{ "idleSeconds": 0 }""", "idleSeconds: It must be at least 1.")]
    public void A_bad_entry_stops_the_start_saying_what_it_must_be(string text, string said)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("settings-").FullName, GameSettings.FileName);
        File.WriteAllText(file, text);

        var error = Assert.Throws<ContentException>(() => GameSettings.Load(file));

        // Only the end is compared, which leaves the beginning of the message open.
        Assert.EndsWith(said, error.Message);
        // Names of types from the code would mean nothing to someone editing the file.
        Assert.DoesNotContain("Solvane.", error.Message);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    /// <summary>The file is read before the loading screen: its problem is told in the language stored or the system's.</summary>
    [Theory]
    [InlineData("Turkish", "es", """{ "idleSeconds": 0 }""", "idleSeconds: En az 1 olmalı.")]
    [InlineData(
        "",
        "it",
        """{ "cloud": { "backend": "Mongo" } }""",
        "cloud.backend: Deve essere \"Sqlite\" o \"DynamoDB\"."
    )]
    [InlineData("Polish", "ja", """{ "cloud": { "backend": """, "1行目あたりを確認してください。")]
    [InlineData("", "pl", """{ "idleSeconds": true }""", "idleSeconds: It must be a whole number.")]
    public void A_bad_entry_is_told_in_the_language_the_game_starts_in(
        string stored,
        string systemCulture,
        string text,
        string said
    )
    {
        // Both values are shared by the process, so they are kept here and restored whatever the
        // outcome.
        var (culture, language) = (Host.SystemCulture, Localization.Language);
        var file = Path.Combine(Directory.CreateTempSubdirectory("settings-").FullName, GameSettings.FileName);
        File.WriteAllText(file, text);
        try
        {
            Prefs.SetString(LanguageManager.UserLanguageKey, stored);
            Host.SystemCulture = System.Globalization.CultureInfo.GetCultureInfo(systemCulture);
            // StartLanguage is read only now because it depends on the two values just set. A
            // stored Turkish wins over a Spanish system, and an empty choice leaves it to the
            // system. The stored "Polish" is passed over for the Japanese system, and a Polish
            // system ends in English.
            Localization.Language = LanguageManager.StartLanguage;

            Assert.EndsWith(said, Assert.Throws<ContentException>(() => GameSettings.Load(file)).Message);
        }
        finally
        {
            (Host.SystemCulture, Localization.Language) = (culture, language);
            Prefs.DeleteKey(LanguageManager.UserLanguageKey);
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
