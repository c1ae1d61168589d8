namespace Solvane;

/// <summary>An object that works from the moment it is placed.</summary>
public abstract class RotatableWithoutBuilding : RotatableObject
{
    public override void StartBuilding() => state = State.working;
}
