/*
 * Applies three sets of remote parameters one after another and reads the effect from BadgeConfig,
 * RemoteParameters.Current and the log.
 */
namespace Solvane.Tests;

public sealed class RemoteParametersTests : IDisposable
{
    readonly List<LogEntry> log = [];

    public RemoteParametersTests() => Log.Written += log.Add;

    public void Dispose()
    {
        Log.Written -= log.Add;
        // BadgeConfig is static, so the hints are switched off again for the tests that follow.
        BadgeConfig.Initialize(
            new Dictionary<string, object?> { [BadgeConfig.BADGE_HINT_SYSTEM_ENABLE_PARAMETER] = false }
        );
    }

    [Fact]
    public void The_shipped_defaults_turn_the_item_hints_on_and_a_published_value_or_a_bad_one_is_heeded_or_refused()
    {
        // This set does not mention the hints, so their default stays in force.
        RemoteParameters.Apply(new Dictionary<string, string> { ["other"] = "1" });
        Assert.True(BadgeConfig.DeltaBadgeConfigValues?.IsItemBadgeHintSystemEnable);
        Assert.Equal("1", RemoteParameters.Current["other"]);

        RemoteParameters.Apply(new Dictionary<string, string> { ["isItemBadgeHintSystemEnable"] = "False" });
        Assert.False(BadgeConfig.DeltaBadgeConfigValues?.IsItemBadgeHintSystemEnable);

        RemoteParameters.Apply(new Dictionary<string, string> { ["isItemBadgeHintSystemEnable"] = "sometimes" });
        // The default is true, so false here shows that an unreadable value does not bring the
        // default back.
        Assert.False(BadgeConfig.DeltaBadgeConfigValues?.IsItemBadgeHintSystemEnable);
        Assert.Contains(log, entry => entry.Kind == LogKind.Warning);
    }
}
