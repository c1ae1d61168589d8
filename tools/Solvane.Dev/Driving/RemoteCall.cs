/*
 * Carries a lambda from one process to another as data. Of notes the assembly's path and the
 * method's token and copies the captured variables as JSON; Bind, on the other side, loads that
 * assembly, rebuilds the closure and answers a function that runs the lambda. The copies go one
 * way: what the lambda assigns to a captured variable does not come back.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Solvane.Dev;

/// <summary>A lambda on its way to the game's process: where its code is, and copies of the plain data it captured.</summary>
sealed record RemoteCall(string Assembly, int MethodToken, RemoteCall.Closure? Captured)
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The serializer skips public fields by default, and a tuple keeps its items in fields.
    /// </summary>
    public static JsonSerializerOptions Json { get; } = new() { IncludeFields = true };

    public sealed record Closure(Dictionary<string, string> Values, Dictionary<string, Closure> Outer);

    /// <summary>
    /// A metadata token has meaning only within its own module, so both sides must load the same
    /// build of the assembly.
    /// </summary>
    public static RemoteCall Of(Delegate code) =>
        new(
            code.Method.Module.Assembly.Location,
            code.Method.MetadataToken,
            code.Target is null ? null : Capture(code.Target)
        );

    public Func<object?> Bind()
    {
        var method = System.Reflection.Assembly.LoadFrom(Assembly).ManifestModule.ResolveMethod(MethodToken)!;
        var target = Captured is null ? null : Restore(method.DeclaringType!, Captured);
        // The lambda must take no parameters. Its exceptions come out as thrown, not wrapped in a
        // TargetInvocationException.
        return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    static Closure Capture(object target)
    {
        Closure closure = new([], []);
        foreach (var field in target.GetType().GetFields(Fields))
        {
            if (field.GetValue(target) is not { } value)
                continue;
            // A field of a compiler-generated type is taken for the closure of an enclosing scope
            // and captured in turn. Anything else that is not plain data is left out without an
            // error, and arrives as null.
            if (field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
                closure.Outer[field.Name] = Capture(value);
            else if (IsPlainData(field.FieldType))
                closure.Values[field.Name] = JsonSerializer.Serialize(value, field.FieldType, Json);
        }
        return closure;
    }

    static object Restore(Type type, Closure closure)
    {
        // No constructor runs, so a field without a captured value keeps its default.
        var target = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(Fields))
        {
            if (closure.Outer.TryGetValue(field.Name, out var outer))
                field.SetValue(target, Restore(field.FieldType, outer));
            else if (closure.Values.TryGetValue(field.Name, out var json))
                field.SetValue(target, JsonSerializer.Deserialize(json, field.FieldType, Json));
        }
        return target;
    }

    /// <summary>Values, texts, collections and records.</summary>
    static bool IsPlainData(Type type) =>
        type.IsValueType || type.IsAssignableTo(typeof(IEnumerable)) || type.GetMethod("<Clone>$") is not null;
}
