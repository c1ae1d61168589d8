using Kestrum.Native.Java;
using Kestrum.Utility;

namespace Kestrum.Firebase;

/// <summary>The one analytics bridge of the process, the first implementation found for this platform.</summary>
public static class FirebaseWrapper
{
    static IFirebase? firebase;

    public static IFirebase Firebase => firebase ??= Create<IFirebase>("No Firebase implementation found.");

    internal static T Create<T>(string missing)
        where T : class
    {
        var type = JavaBridge.ForThisPlatform(ReflectionUtility.GetInheritingTypes(typeof(T))).FirstOrDefault()
            ?? throw new InvalidOperationException(missing);
        var instance = (T)Activator.CreateInstance(type)!;
        Log.InfoFormat("Created: {0}", type);
        return instance;
    }
}
