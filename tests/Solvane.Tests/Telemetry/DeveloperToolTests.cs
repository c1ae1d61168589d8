/*
 * Checks the developer tools: the error console, the naming and listing of saved identities, and
 * the command panel for the treatment multiplier. The console gathers entries from the game's log
 * while it is alive, and the panel takes its starting value from Prefs when it is activated. Both
 * the log and the multiplier are shared beyond these objects, so the tests tidy them at the end.
 */
using System.Security.Cryptography;
using System.Text;

namespace Solvane.Tests;

public sealed class DeveloperToolTests : PlayerFixture
{
    [Fact]
    public void The_console_keeps_errors_only_and_collapse_hides_a_message_repeated_in_a_row()
    {
        var console = new SceneObject().Spawn().Add<Developer.Console>();
        Log.Info("fine");
        Log.Warning("careful");
        foreach (var message in new[] { "broke", "broke", "broke", "other", "broke" })
            Log.Error(message);
        // The info and warning lines are missing, and the errors stand in the order they were
        // logged.
        Assert.Equal(["broke", "broke", "broke", "other", "broke"], console.Shown().Select(entry => entry.message));
        Assert.All(console.Shown(), entry =>
            Assert.Equal(new Color(1, 0, 0), Developer.Console.logTypeColors[entry.type])
        );
        console.SetCollapse(true);
        // Only neighbours are merged: the first three become one, while the last stays because
        // another message lies between them.
        Assert.Equal(["broke", "other", "broke"], console.Shown().Select(entry => entry.message));
        console.Clear();
        Assert.Empty(console.Shown());
        console.Owner.DestroyNow();
        // A destroyed console must have stopped listening, or this error would turn up in its
        // list.
        Log.Error("after");
        Assert.Empty(console.Shown());
        log.Clear();
    }

    [Fact]
    public void A_new_identity_postfix_is_five_digits_of_the_millisecond_s_digest_and_saves_are_found_by_exact_version()
    {
        // The moment below has millisecond 0, so the digest is taken of the text 0; the date and
        // the hour play no part in it.
        var zero = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("0")))[..5];
        Assert.Equal("_" + zero, DevelopSaveController.NewPostfix(new(2026, 1, 1, 0, 0, 0, 0, DateTimeKind.Utc)));
        VersionSave[] versions = [new("80", ["a", "b"]), new("8", ["c"])];
        Assert.Equal(["80", "8"], DevelopSaveLoadController.GetVersions(versions));
        // Version 80 begins with 8, so matching by prefix would also return a and b here.
        Assert.Equal(["c"], DevelopSaveLoadController.GetSaves("8", versions));
        Assert.Empty(DevelopSaveLoadController.GetSaves("81", versions));
    }

    /// <summary>
    /// A stored 0.005 is shown as 0 percent but must stay 0.005: writing the rounded slider value
    /// back would turn it into 0. A stored 0 counts as not set and gives 100 percent.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0, 0.005f)]
    [InlineData(0f, 100, 1f)]
    public void The_commands_read_the_stored_treatment_multiplier_and_a_new_one_is_stored(
        float stored,
        int shownPercent,
        float multiplier
    )
    {
        Prefs.SetFloat(TestObjects.TreatMultiplierKey, stored);
        // The panel starts inactive so that the labels and the slider are in place before
        // activation makes the commands fill them.
        var panel = new SceneObject("Commands", active: false).Spawn();
        var commands = new TestObjects
        {
            treatMultiplier = panel.AddChild("Percent").Add<Label>(),
            timeScale = panel.AddChild("Clock").Add<Label>(),
            slider = panel.AddChild("Slider").Add(new Slider { MaxValue = 300, WholeNumbers = true }),
        };
        panel.Add(commands);
        panel.SetActive(true);
        Assert.Equal(
            ($"{shownPercent}%", shownPercent, multiplier),
            (commands.treatMultiplier.Text, (int)commands.slider.Value, GameState.TreatmentMultiplier)
        );

        // The command takes a percentage, while the game and Prefs hold the factor, so 150 becomes
        // 1.5.
        commands.dev_treatMultiplier(150);
        Assert.Equal(
            ("150%", 1.5f, 1.5f),
            (
                commands.treatMultiplier.Text,
                GameState.TreatmentMultiplier,
                Prefs.GetFloat(TestObjects.TreatMultiplierKey)
            )
        );
        // The multiplier is static and would scale treatments in later tests.
        GameState.TreatmentMultiplier = 1;
    }
}
