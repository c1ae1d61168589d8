/*
 * Turns a catalogue entry or a saved record into a live object on the map. Create spawns a bare
 * shell and attaches the component that fits the entry; Initialize or InitializeFromSave must
 * follow, because until then the component has no entry, tile or state. Land that is not bought
 * yet gets a tinted copy that carries its record as text, and that text later goes through the
 * same Restore path as a normal save. Lookups go through the current map, so a map must exist
 * before an object is made.
 */
namespace Solvane;

/// <summary>The only place where placed objects come into being.</summary>
public static class RotatableObjectGenerator
{
    static readonly Color OutOfReachTint = new(0.75f, 0.75f, 0.75f, 1);

    static SolvaneAreasMapController Map =>
        SolvaneAreasMapController.Map
        ?? throw new InvalidOperationException("Fatal failure - drawerDatabase is null !");

    /// <summary>A new object, registered in its area.</summary>
    public static RotatableObject CreateRotatableObject(
        string tag,
        Vector2i position,
        Rotation rotation,
        RotatableObject.State state
    )
    {
        var entry = Map.GetTemplateInfo(tag)!;
        var created = Create(entry);
        created.Initialize(entry, position, rotation, state, shouldDisappear: false, addWithoutValidation: false);
        // Registered only after Initialize, which sets the template data and with it the area.
        Map.AddRotatableObject(created);
        return created;
    }

    /// <summary>A new object that is not paid for yet. The caller registers it.</summary>
    public static RotatableObject CreateRotatableObject(
        int x,
        int y,
        Rotations info,
        Rotation defaultRotation,
        bool addWithoutValidation
    )
    {
        var created = Create(info);
        // The object starts fresh and with shouldDisappear set, so its controller buys it on
        // accept and removes it on reject.
        created.Initialize(
            info,
            new(x, y),
            defaultRotation,
            RotatableObject.State.fresh,
            shouldDisappear: true,
            addWithoutValidation
        );
        return created;
    }

    /// <summary>The object of a saved record. A tag that the catalogue lacks goes into storage instead, and the answer is null.</summary>
    public static RotatableObject? CreateRotatableObject(string save, float timePassed)
    {
        // Restore answers null only for an unknown tag, so just that case falls through to
        // storage.
        if (Restore(save, timePassed) is { } restored)
            return restored;

        if (!Map.VisitingMode)
        {
            string tag = TagOf(save);
            Log.Error($"can't load object with name: {tag} so i put it in stored object list");
            GameState.StoredObjects[tag] = GameState.StoredObjects.GetValueOrDefault(tag) + 1;
        }
        return null;
    }

    /// <summary>A greyed copy of an object that waits on land which is not bought yet.</summary>
    public static TemporaryExpandableRotatableObject? CreateTemporaryExpandableRotatableObject(string? save)
    {
        // An empty record or an unknown tag ends here, before anything is instantiated.
        if (
            string.IsNullOrEmpty(save)
            || Map.GetTemplateInfo(TagOf(save)) is not { infos.NorthTemplate: var template } entry
        )
            return null;

        var look = template.Instantiate();
        var collider = look.Add<CapsuleCollider>();
        collider.Radius = 0.75f;
        collider.Center = new(0, 2, 0);
        var copy = look.Add<TemporaryExpandableRotatableObject>();
        copy.InitializeFromSave(save, entry, new(template.templateData.tilesX, template.templateData.tilesY));
        // The tile is known only once InitializeFromSave has run, so the look is positioned after
        // it and spawned last.
        look.Position = new(copy.Position.x, 0, copy.Position.y);
        look.Spawn();
        look.DisableVisualEnlargements();
        ObjectTemplates.Tint(look, OutOfReachTint);
        return copy;
    }

    public static RotatableObject? CreateRotatableObjectFromTemporaryExpandableRotatableObject(
        TemporaryExpandableRotatableObject? temp
    ) => temp == null ? null : Restore(temp.ObjectStrData, 0);

    static string TagOf(string record) => record.Split(RotatableObject.TagSeparator)[0];

    static RotatableObject? Restore(string record, float timePassed)
    {
        // Piece 0 is the tag and piece 1 the state that InitializeFromSave reads.
        var pieces = record.Split(RotatableObject.TagSeparator);
        if (Map.GetTemplateInfo(pieces[0]) is not { } entry)
            return null;

        var restored = Create(entry);
        restored.InitializeFromSave(pieces[1], entry, timePassed);
        return restored;
    }

    static RotatableObject Create(Rotations entry)
    {
        var shell = new SceneObject("Rotatable Object").Spawn();
        // The collider is added before the caller initialises the object, as AddToMap ends up in
        // SetCollider.
        shell.Add<CapsuleCollider>();
        return ObjectKinds.Of(entry.infos).Attach(shell);
    }
}
