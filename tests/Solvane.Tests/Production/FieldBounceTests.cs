/*
 * Checks the bounce curve on a field of two plants while stepping the engine by hand. The engine
 * is static, so it is reset before and after each test.
 */
namespace Solvane.Tests;

public sealed class FieldBounceTests : IDisposable
{
    public FieldBounceTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void A_bouncing_field_lifts_each_plant_from_its_own_place_without_making_garbage()
    {
        var field = new SceneObject("Field").Spawn();
        SceneObject[] plants = [field.AddChild("A", new Vector3(1, 0, 0)), field.AddChild("B", new Vector3(0, 0, 2))];
        var bounce = field.Add(new PlantFieldAnimatorCurve { targets = plants });
        Engine.Step();
        bounce.StartAnimation(PlantFieldAnimation.ReadyToCollect, 0.02f);
        // The animation runs for a while first, so that whatever is allocated once at its start
        // falls outside the measured frames.
        Engine.Run(0.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 3; frame++)
            Engine.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.True(plants[0].LocalPosition.Y > 0);
        // The height is common to both, while X and Z stay each plant's own: the curve has to add
        // to the starting position, not replace it.
        Assert.Equal(plants[0].LocalPosition.Y, plants[1].LocalPosition.Y);
        Assert.Equal((1, 0), (plants[0].LocalPosition.X, plants[0].LocalPosition.Z));
        Assert.Equal((0, 2), (plants[1].LocalPosition.X, plants[1].LocalPosition.Z));
    }
}
