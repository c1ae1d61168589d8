namespace Solvane;

/// <summary>An object whose kind has no rules in <see cref="ObjectKinds"/>: it stands, builds and moves, and keeps its own saved sections as they came.</summary>
public sealed class InertObject : RotatableObject
{
    string sections = "";

    public override string SaveToString() => base.SaveToString() + sections;

    public override bool IsEditModeEnabled() => st != State.locked;

    protected override bool ReplaysPauses => true;

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        int start = str.IndexOfAny([';', '@']);
        sections = start < 0 ? "" : str[start..];
        EmulateTime(timePassed);
    }

    protected override bool HasBadge() => false;
}
