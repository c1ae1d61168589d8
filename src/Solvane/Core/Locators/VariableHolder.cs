/*
 * Gives static access to the main scene's tuning values: OnCreated registers the component, a
 * later one replacing an earlier, and Get throws while none is registered.
 */
namespace Solvane;

/// <summary>Tuning values of the main scene.</summary>
public sealed class VariableHolder : Component
{
    private static VariableHolder? val;

    public float BedDelay = 5;
    public Vector3 healingParticlesOffset;

    public static VariableHolder Get() =>
        val != null
            ? val
            : throw new InvalidOperationException(
                "Fatal Failure of Variable Holder system. Delete your project and start again :v "
            );

    protected override void OnCreated() => val = this;
}
