/*
 * Provokes two start failures on real temporary folders, one locked through a second handle and
 * one whose path runs through a file, and checks the message the player would read. Both tests
 * pass the failing action to Told, which sets the system culture, catches the StartException and
 * then picks the language. Culture, language and preferences are static, so Told restores or
 * closes them afterwards.
 */
using System.Globalization;

namespace Solvane.Tests;

/// <summary>A game that cannot start says why in the player's stored language, else the system's, else English.</summary>
public class StartFailureTests
{
    /// <summary>
    /// The stored language wins over the system's, an empty one falls through to the system's, and
    /// Polish, which has no text here, ends in English.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "es", "veri klasöründe zaten başka bir oyun çalışıyor.")]
    [InlineData("", "it", "Un'altra partita è già aperta sulla cartella dei dati")]
    [InlineData("Polish", "pl", "Another game is already running on the data folder")]
    public void A_folder_another_game_holds_is_told_in_the_language_its_preferences_keep(
        string stored,
        string systemCulture,
        string said
    )
    {
        var folder = Directory.CreateTempSubdirectory("start-").FullName;
        // Written before the failing open, since the language has to be found although the folder
        // itself cannot be used.
        File.WriteAllText(Path.Combine(folder, DataFolder.PrefsFile), $$"""{ "userLanguage": "{{stored}}" }""");
        var told = Told(systemCulture, () => HoldAndOpen(folder));
        Assert.Contains(said, told);
        Assert.Contains(folder, told);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_folder_under_a_file_is_told_in_the_systems_language_and_names_the_file()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("start-").FullName, "file");
        File.WriteAllText(file, "");
        var under = Path.Combine(file, "saves");
        Assert.Equal(
            $"No se puede usar la carpeta de datos {under}: {file} es un archivo, no una carpeta.",
            Told("es", () => DataFolder.Open(under))
        );
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    /// <summary>Fails to start as the game does: with no preferences open, then in the language it starts in.</summary>
    static string Told(string systemCulture, Action start)
    {
        var (culture, language) = (Host.SystemCulture, Localization.Language);
        // Closes whatever preferences an earlier test left open, which could otherwise supply the
        // language.
        Prefs.Open(null);
        try
        {
            Host.SystemCulture = CultureInfo.GetCultureInfo(systemCulture);
            var error = Assert.Throws<StartException>(start);
            // The language is set after the failure and before Message is read, so the text can
            // follow it.
            Localization.Language = LanguageManager.StartLanguage;
            return error.Message;
        }
        finally
        {
            (Host.SystemCulture, Localization.Language) = (culture, language);
            Prefs.Open(null);
        }
    }

    static void HoldAndOpen(string folder)
    {
        // FileShare.None makes a second open of the lock file fail. The handle is released when
        // the exception leaves this method, so the caller can delete the folder.
        using var other = new FileStream(
            Path.Combine(folder, "game.lock"),
            FileMode.OpenOrCreate,
            FileAccess.ReadWrite,
            FileShare.None
        );
        DataFolder.Open(folder);
    }
}
