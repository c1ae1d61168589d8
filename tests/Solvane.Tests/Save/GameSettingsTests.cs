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

        Assert.EndsWith(said, error.Message);
        Assert.DoesNotContain("Solvane.", error.Message);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
