/*
 * Plays the Java side of the bridge. Objects carry just a name, and a call looks up the answer
 * registered under that name at that moment, so objects of one name share an answer and a later
 * registration replaces it for all of them. Calls, field reads and proxies are recorded on the
 * shared FakeJava.
 */
using Kestrum.Native.Java;

namespace Kestrum.Tests;

/// <summary>A Java bridge whose objects answer as the test says and write down every call.</summary>
sealed class FakeJava : IJavaBridge
{
    public List<string> Calls { get; } = [];
    public Dictionary<string, Func<string, object?[], object?>> Answers { get; } = [];
    public List<object> Proxies { get; } = [];
    public int Released { get; set; }

    /// <summary>
    /// A class is found only when an answer is registered under its name; NewObject asks for no
    /// such entry.
    /// </summary>
    public IJavaClass? FindClass(string className) =>
        Answers.ContainsKey(className) ? new FakeObject(this, className) : null;

    public IJavaObject NewObject(string className, params object?[] arguments) => new FakeObject(this, className);

    public IJavaObject? CurrentActivity => Answers.ContainsKey("activity") ? new FakeObject(this, "activity") : null;

    public FakeObject Object(string name, Func<string, object?[], object?>? answer = null)
    {
        if (answer is not null)
            Answers[name] = answer;
        return new FakeObject(this, name);
    }

    public sealed class FakeObject(FakeJava java, string name) : IJavaClass
    {
        public object? Call(string method, params object?[] arguments) => Answer(method, arguments);

        public object? Get(string field) => Answer(field, []);

        public object? CallStatic(string method, params object?[] arguments) => Answer(method, arguments);

        public object? GetStatic(string field) => Answer(field, []);

        public void Dispose() => java.Released++;

        object? Answer(string member, object?[] arguments)
        {
            java.Calls.Add($"{name}.{member}({string.Join(", ", arguments.Select(Describe))})");
            // Proxies are kept so that a test can get hold of a listener passed to Java.
            foreach (var proxy in arguments.OfType<JavaProxy>())
                java.Proxies.Add(proxy);
            // Without an answer the call is still recorded and returns null.
            return java.Answers.TryGetValue(name, out var answer) ? answer(member, arguments) : null;
        }

        static string Describe(object? value) =>
            value switch
            {
                null => "null",
                JavaProxy proxy => proxy.JavaInterface,
                FakeObject => "object",
                _ => $"{value}",
            };
    }
}
