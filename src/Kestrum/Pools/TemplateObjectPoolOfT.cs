/*
 * Puts a typed face on TemplateObjectPool: the base still pools whole objects, while Get and
 * Release here translate between an object and its component.
 */
namespace Kestrum;

/// <summary>A template pool that hands out the template's component of type <typeparamref name="T"/>.</summary>
public sealed class TemplateObjectPool<T> : TemplateObjectPool
    where T : Component
{
    public TemplateObjectPool(
        SceneObject template,
        SceneObject? parent = null,
        bool applyScale = false,
        Action<T>? objectCreated = null,
        Action<T>? willDestroyObject = null,
        Action<T>? objectTaken = null,
        Action<T>? objectReturned = null
    )
        : base(
            template,
            parent,
            applyScale,
            Typed(objectCreated),
            Typed(willDestroyObject),
            Typed(objectTaken),
            Typed(objectReturned)
        )
    {
        // The base constructor has run but creates no copies, so this check still precedes the
        // first Spawn.
        if (template?.Get<T>() is null)
            Exceptions.Throw(
                new ArgumentException(
                    $"TemplateObjectPool<{typeof(T).Name}> requires component of {typeof(T).Name} type attached to template. Validate "
                )
            );
    }

    /// <summary>
    /// A null callback stays null, so the base skips it without looking up the component.
    /// </summary>
    static Action<SceneObject>? Typed(Action<T>? callback) =>
        callback is null ? null : copy => callback(copy.Get<T>()!);

    public new T Get() => base.Get().Get<T>()!;

    /// <summary>
    /// The component's Owner must be the pooled copy itself; the base ignores an object it does not
    /// have in use.
    /// </summary>
    public void Release(T element) => base.Release(element.Owner);
}
