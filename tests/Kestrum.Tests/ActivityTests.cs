/*
 * Checks that nested Enter calls are counted, so the activity stays entered until each has its
 * Exit.
 */
namespace Kestrum.Tests;

public sealed class ActivityTests
{
    [Fact]
    public void Enters_nest_and_only_the_last_exit_completes_without_window_or_states()
    {
        GameEngine.Engine.Reset();
        var activity = new ActivityService();
        ((ICoreServiceBase)activity).Initialize();
        var results = new List<string>();

        activity.Enter(ok => results.Add($"enter {ok}"));
        activity.Enter(ok => results.Add($"enter again {ok}"));
        // One enter is still open after this, so the callback is held back; it runs on the last
        // exit, just ahead of that exit's own.
        activity.Exit(ok => results.Add($"exit {ok}"));
        Assert.True(activity.IsEntered);
        Assert.Equal(["enter True", "enter again True"], results);

        activity.Exit(ok => results.Add($"last exit {ok}"));
        Assert.False(activity.IsEntered);
        Assert.Equal(["enter True", "enter again True", "exit True", "last exit True"], results);
    }
}
