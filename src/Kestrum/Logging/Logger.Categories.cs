/*
 * Works out from the call stack which categories a message belongs to, so that rules can name a
 * namespace, class or method. GenerateCategories looks for the nearest frame outside the log's own
 * classes, Unwrap leads compiler-generated frames back to the written method, and CategoriesOf
 * lists the dotted prefixes that CanDisplayLog compares with the rules.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrum.FilteredLogger;

public sealed partial class Logger
{
    /// <summary>The dot prefixes of the calling method's namespace, class and name, after any categories already known.</summary>
    public string[]? GenerateCategories(string[]? existing)
    {
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            var method = frame.GetMethod();
            if (method?.DeclaringType is not { FullName: not null } declaring)
                continue;
            // Unwrapped before the comparison, so that lambdas inside Log and Logger are skipped
            // as well.
            var (type, name) = Unwrap(declaring, method);
            if (type.FullName == logClassName || type.FullName == loggerClassName)
                continue;
            var generated = CategoriesOf(type, name);
            return existing is null ? generated : [.. existing, .. generated];
        }
        return existing;
    }

    /// <summary>Categories of a method <paramref name="method"/> of <paramref name="type"/>.</summary>
    public static string[] CategoriesOf(Type type, string method)
    {
        var className = type.Name;
        var tick = className.IndexOf('`');
        if (tick >= 0)
            className = className[..tick];
        var full = className + "." + method;
        var count = 1;
        if (!string.IsNullOrEmpty(type.Namespace))
        {
            full = type.Namespace + "." + full;
            // Counted from the finished text, because a method name can hold dots itself, as .ctor
            // does.
            count = full.Count(c => c == '.') + 1;
        }
        var parts = full.Split('.');
        var categories = new string[count];
        // Client.Send in namespace Game.Net gives Game, Game.Net, Game.Net.Client and
        // Game.Net.Client.Send.
        for (var index = 0; index < count; index++)
            categories[index] = string.Join('.', parts, 0, index + 1);
        return categories;
    }

    /// <summary>Lambdas, local functions and state machines count as the method that wrote them.</summary>
    static (Type Type, string Method) Unwrap(Type type, MethodBase method)
    {
        var name = method.Name;
        while (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType is { } outer)
        {
            // A state machine carries the method's name in its type, <Load>d__5 with MoveNext,
            // while a lambda carries it in the method, <Load>b__3_0 in <>c; the type is tried
            // first.
            name = Inner(type.Name) ?? Inner(name) ?? name;
            type = outer;
        }
        return (type, Inner(name) ?? name);
    }

    /// <summary>"&lt;LoadBundle&gt;b__3_0" to "LoadBundle".</summary>
    static string? Inner(string generated) =>
        generated.StartsWith('<') && generated.IndexOf('>') is > 1 and var end ? generated[1..end] : null;
}
