namespace Solvane;

/// <summary>What a saved record says about an object's place, read without creating the object.</summary>
/// <param name="controller">The name of the object's class.</param>
public sealed record BaseRotatableSaveData(string tag, string controller, Rectangle rect, string rawData)
{
    public int ID { get; set; }

    /// <summary>Null for an empty text and for a tag that the catalogue lacks.</summary>
    public static BaseRotatableSaveData? Parse(string? rotatableStr)
    {
        if (string.IsNullOrEmpty(rotatableStr))
            return null;

        var fields = rotatableStr.Split('/');
        var head = fields[0].Split(RotatableObject.TagSeparator);
        if (SolvaneAreasMapController.Map!.GetTemplateInfo(head[0])?.infos is not { } info)
            return null;

        var size = GetObjectSizeFromShopInfo(info, Enum.Parse<Rotation>(fields[1]));
        return new(head[0], info.roomController, new Rectangle(Vector2i.Parse(head[1]), size), rotatableStr);
    }

    public static Vector2i GetObjectSizeFromShopInfo(BaseRoomInfo info, Rotation rot) =>
        Enum.IsDefined(rot) ? info.SizeFor(rot) : Vector2i.zero;
}
