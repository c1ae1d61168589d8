using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>
/// Something that lives in a scene. Once destroyed it compares equal to null with <c>==</c>; <c>?.</c>, <c>??</c> and
/// <c>is null</c> do not know that, so go through <see cref="Liveness.OrNull"/> for those and for interfaces.
/// </summary>
public abstract class EngineObject
{
    static int lastId;

    /// <summary>Rises in order of construction.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null && b!.IsDestroyed) || (b is null && a!.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;
}

public static class Liveness
{
    /// <summary>False for null and for a destroyed object, also when it is held through an interface.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? value)
        where T : class => value is not (null or EngineObject { IsDestroyed: true });

    public static T? OrNull<T>(this T? value)
        where T : class => value.IsAlive() ? value : null;
}
