namespace Solvane;

/// <summary>The base of data objects that exist once in the process, made when first asked for.</summary>
public abstract class SingletonScriptableObject<T>
    where T : SingletonScriptableObject<T>, new()
{
    public static T Instance => field ??= new T();
}
