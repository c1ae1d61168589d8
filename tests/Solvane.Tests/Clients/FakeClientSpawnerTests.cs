/*
 * Checks how many fake clients FakeClientSpawner lines up, given the configured size and the cells
 * in _queuePos. The configuration is static, so each test installs its own and Dispose restores
 * the one found at the start.
 */
namespace Solvane.Tests;

public sealed class FakeClientSpawnerTests : PlayerFixture
{
    readonly FakeClientSpawnerConfig.FakeClientConfigValueData? installed =
        FakeClientSpawnerConfig.FakeClientConfigValues;

    public override void Dispose()
    {
        FakeClientSpawnerConfig.FakeClientConfigValues = installed;
        base.Dispose();
    }

    /// <summary>
    /// A configured size of 1 or more is cut to the cells, so 3 with no cells gives 0. A size below
    /// 1 counts as 1 whatever the cells are, so -2 with none still gives 1.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 4)]
    [InlineData(4, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 3, 1)]
    [InlineData(-2, 0, 1)]
    public void The_line_is_the_configured_size_cut_to_the_cells_but_never_below_one_when_configured_so(
        int configured,
        int cells,
        int expected
    )
    {
        FakeClientSpawnerConfig.FakeClientConfigValues = new(configured, 1);
        var spawner = new SceneObject("Spawner").Spawn().Add<FakeClientSpawner>();
        spawner._queuePos = [.. Enumerable.Range(0, cells).Select(cell => new Vector2i(cell, 0))];

        Assert.Equal(expected, spawner.QueueSize);
    }

    [Fact]
    public void Without_cells_to_stand_on_a_treatment_start_and_a_map_load_leave_the_line_empty()
    {
        FakeClientSpawnerConfig.FakeClientConfigValues = new(0, 1);
        var spawner = new SceneObject("Spawner").Spawn().Add<FakeClientSpawner>();

        spawner.Init();
        spawner.TreatmentStart();

        // The line asks for one client although there is no cell, so neither Init nor
        // TreatmentStart may rely on QueueSize alone when placing clients.
        Assert.Equal(1, spawner.QueueSize);
        Assert.Empty(spawner.Clients);
    }
}
