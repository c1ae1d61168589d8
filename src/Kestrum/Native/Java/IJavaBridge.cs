namespace Kestrum.Native.Java;

/// <summary>
/// The engine's bridge to Java on Android: handles on classes and objects, calls by method name, and proxies through
/// which Java calls back. Off Android there is none (<see cref="JavaBridge.Current"/> is absent).
/// </summary>
public interface IJavaBridge
{
    /// <summary>A handle on a Java class; absent when the class is not there.</summary>
    IJavaClass? FindClass(string className);

    IJavaObject NewObject(string className, params object?[] arguments);

    /// <summary>The engine's current Android activity.</summary>
    IJavaObject? CurrentActivity { get; }
}

/// <summary>A Java object. Results are texts, numbers, booleans, other handles or nothing.</summary>
public interface IJavaObject : IDisposable
{
    object? Call(string method, params object?[] arguments);

    object? Get(string field);
}

public interface IJavaClass : IJavaObject
{
    object? CallStatic(string method, params object?[] arguments);

    object? GetStatic(string field);
}

/// <summary>Implements a Java listener interface: Java calls the subclass's public methods by their names.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface { get; } = javaInterface;
}

/// <summary>Marks a bridge class that drives Java, and is used only where the Java bridge exists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiresJavaAttribute : Attribute;

public static class JavaBridge
{
    public static IJavaBridge? Current { get; set; }

    /// <summary>The implementations of a bridge contract for this platform: Java ones first where Java runs, else none of them.</summary>
    public static IEnumerable<Type> ForThisPlatform(IEnumerable<Type> implementations) =>
        implementations
            .Where(type => Current is not null || !type.IsDefined(typeof(RequiresJavaAttribute), false))
            .OrderBy(type => type.IsDefined(typeof(RequiresJavaAttribute), false) ? 0 : 1);
}
