/*
 * Fills BaseObjectPool's hooks by spawning copies of a template under an optional parent and
 * destroying them when the pool drops them. Four optional callbacks follow a copy through
 * creation, each take, each return and destruction.
 */
namespace Kestrum;

/// <summary>A pool of copies of a template object.</summary>
public class TemplateObjectPool : BaseObjectPool<SceneObject>
{
    protected readonly SceneObject template;
    protected readonly SceneObject? parent;
    protected readonly bool applyScale;
    readonly Action<SceneObject>? objectCreated,
        willDestroyObject,
        objectTaken,
        objectReturned;

    public TemplateObjectPool(
        SceneObject template,
        SceneObject? parent = null,
        bool applyScale = false,
        Action<SceneObject>? objectCreated = null,
        Action<SceneObject>? willDestroyObject = null,
        Action<SceneObject>? objectTaken = null,
        Action<SceneObject>? objectReturned = null
    )
    {
        // Reports a null template at construction rather than at the first Spawn, which may come
        // much later.
        if (template is null)
            Exceptions.Throw(
                new ArgumentException("Resource Load Exception. The resource under template can't be found!")
            );
        this.template = template!;
        (this.parent, this.applyScale) = (parent, applyScale);
        (this.objectCreated, this.willDestroyObject, this.objectTaken, this.objectReturned) = (
            objectCreated,
            willDestroyObject,
            objectTaken,
            objectReturned
        );
    }

    protected override SceneObject CreateElement()
    {
        var copy = template.Spawn(parent);
        // When applyScale is false, the copy keeps whatever scale Spawn gave it.
        if (applyScale)
            copy.LocalScale = template.LocalScale;
        // Comes after the scaling, so the callback sees the final scale and may override it.
        objectCreated?.Invoke(copy);
        return copy;
    }

    protected override void DestroyElement(SceneObject element)
    {
        // The callback runs before Destroy. A copy that Exists rejects on release also comes
        // through here, so the callback can receive one already destroyed.
        willDestroyObject?.Invoke(element);
        element.Destroy();
    }

    protected override void OnObjectTaken(SceneObject element) => objectTaken?.Invoke(element);

    protected override void OnObjectReturned(SceneObject element) => objectReturned?.Invoke(element);
}
