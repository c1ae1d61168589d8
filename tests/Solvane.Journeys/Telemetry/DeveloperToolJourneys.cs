/*
 * Compares a build with the developer keys turned on against a player's build. The first test
 * writes the setting into the game's folder before launch, passes consent and the save chooser,
 * and then opens the console, readouts and commands panels in turn. The second starts normally and
 * checks that the same keys leave the panel stack empty and that the chooser's scene cannot be
 * loaded. Screenshots are a side product, taken only when a folder is named in the environment.
 */
namespace Solvane.Journeys;

public class DeveloperToolJourneys
{
    /// <summary>
    /// Null when the variable is unset; Shot then does nothing and the assertions run just the
    /// same.
    /// </summary>
    static readonly string? ShotFolder = Environment.GetEnvironmentVariable("SOLVANE_DEVELOPER_SHOTS");

    static void Shot(Game game, string name)
    {
        if (ShotFolder is not null)
            game.Shot(Path.Combine(ShotFolder, name + ".png"));
    }

    [Fact]
    public void A_developer_build_starts_at_the_chooser_loads_a_test_save_and_opens_its_three_panels()
    {
        // The settings file has to exist before the game starts, so it is written by the folder
        // preparation step rather than after launch.
        using var game = Game.Launch(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), """{ "developerKeys": true }""")
        );
        // A first start asks for consent before anything, the chooser too.
        game.Until(Game.Text("Accept & Continue"));
        game.Click(Game.Text("Accept & Continue"));
        game.Until(Game.Text("Play as usual"));
        Assert.Equal(DevelopSaveController.SceneName, game.Ask(() => Scenes.Current));
        Assert.True(game.Sees(Game.Text("START SAVE: duravo")));
        Shot(game, "chooser");
        game.Click(Game.Text("Start the save"));
        game.EnterResort();
        // Level and identity are read together once the resort is entered; a level above 1 tells
        // the loaded save from a fresh resort.
        var (level, identity) = game.Ask(() => (GameState.Instance.actualLevel, CognitoEntry.userID));
        Assert.True(level > 1, $"The test save should not be a new resort, but is at level {level}.");
        Assert.EndsWith("_80_duravo", identity);

        // Logged before the console opens, so the panel must also show errors raised while it was
        // shut.
        game.Do(() => Log.Error("A test error"));
        game.Press(DeveloperTools.ConsoleKey);
        game.Wait(1);
        Assert.True(game.Sees(Game.Text("A test error")));
        Shot(game, "console");
        game.Press(DeveloperTools.ConsoleKey);
        game.Wait(1);
        Assert.False(game.Sees(Game.Text("A test error")));

        game.Press(DeveloperTools.ReadoutsKey);
        game.Wait(2);
        // The expected readout is built from the live balance, so the check holds whatever coins
        // the save carries.
        var coins = game.Coins;
        Assert.True(game.Sees(Game.Text($"C: {coins}")));
        Shot(game, "readouts");
        game.Press(DeveloperTools.ReadoutsKey);

        game.Press(DeveloperTools.CommandsKey);
        game.Wait(1);
        Shot(game, "commands");
        game.Click(Game.Text("x10"));
        Assert.Equal(10, game.Ask(() => Clock.TimeScale));
        // Puts the clock back to normal speed before the voucher step and its two-second wait.
        game.Click(Game.Text("x1"));
        var vouchers = game.Ask(() => GameState.Instance.VoucherAmount);
        game.Click(Game.Text("Voucher"));
        game.Wait(2);
        Assert.Equal(vouchers + 1, game.Ask(() => GameState.Instance.VoucherAmount));
    }

    [Fact]
    public void A_player_s_build_has_no_chooser_and_its_keys_open_nothing()
    {
        using var game = Game.StartNew();
        Assert.False(game.Ask(() => DeveloperTools.IsOn));
        game.Do(() => Log.Error("A test error"));
        foreach (var key in new[] { DeveloperTools.ConsoleKey, DeveloperTools.ReadoutsKey, DeveloperTools.CommandsKey })
        {
            game.Press(key);
            game.Wait(1);
        }
        // Panel types are turned into strings inside the game, so a failure lists which panels
        // were open.
        Assert.Empty(game.Ask(() => UIManager.Stack.Select(panel => $"{panel.panelType}").ToArray()));
        Assert.False(game.Sees(Game.Text("A test error")));
        // The refusal arises in the game and reaches the test as a DriveException carrying its
        // message.
        var refused = Assert.Throws<DriveException>(() => game.Do(() => Scenes.Load(DevelopSaveController.SceneName)));
        Assert.Contains("There is no scene", refused.Message);
    }
}
