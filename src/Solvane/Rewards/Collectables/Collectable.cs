namespace Solvane;

/// <summary>A reward lying on a map object: its record and its view.</summary>
public class Collectable(CollectableData data, CollectableTemplate template)
{
    public CollectableData data { get; set; } = data;
    public CollectableTemplate template { get; set; } = template;

    /// <summary>None when the data cannot be shown on the map.</summary>
    public static Collectable? Init(CollectableData? data, RelaxRoomInfo? relaxRoomInfo = null)
    {
        if (data == null)
            return null;
        var view = CollectableTemplate.Create();
        view.Init(data, relaxRoomInfo);
        return new(data, view);
    }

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
