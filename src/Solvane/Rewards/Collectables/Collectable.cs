namespace Solvane;

/// <summary>A reward lying on a map object: its record and its view.</summary>
public class Collectable(CollectableData data, CollectableTemplate template)
{
    public CollectableData data { get; set; } = data;
    public CollectableTemplate template { get; set; } = template;

    /// <summary>None when the data cannot be shown on the map.</summary>
    public static Collectable? Init(CollectableData? data, RelaxRoomInfo? relaxRoomInfo = null) =>
        data != null && GiftSystem.CreateCollectable(data, relaxRoomInfo) is { } view ? new(data, view) : null;

    public string SaveToString() => data.SaveToString();

    public void UpdatePosition(SceneObject anchor, Vector3 scale)
    {
        if (template == null)
            return;
        var view = template.Owner;
        view.SetParent(anchor);
        view.LocalPosition = Vector3.Zero;
        view.LocalEuler = Vector3.Zero;
        view.LocalScale = scale;
        template.HideGlow();
    }

    public void ShowGlow()
    {
        if (template != null)
            template.ShowGlow();
    }
}

/// <summary>The anchor points of an object's collectables; those beyond the last one share it.</summary>
public class CollectablesPositions : Component
{
    public SceneObject[] positions = [];
}

public sealed partial class GiftSystem
{
    /// <summary>The view of a collectable, for its owner to place; none when the data cannot be shown.</summary>
    public static CollectableTemplate? CreateCollectable(CollectableData data, RelaxRoomInfo? relaxRoomInfo) =>
        CollectableTemplate.Create() is var view && view.Init(data, relaxRoomInfo) ? view : null;
}
