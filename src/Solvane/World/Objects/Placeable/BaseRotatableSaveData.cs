namespace Solvane;

/// <summary>What a saved record says about an object's place, read without creating the object.</summary>
/// <param name="controller">The name of the object's class.</param>
public sealed record BaseRotatableSaveData(string tag, string controller, Rectangle rect, string rawData)
{
    public int ID { get; set; }

    /// <summary>Where the object stands; a save upgrade moves it.</summary>
    public Rectangle rect { get; set; } = rect;

    /// <summary>The record, as a save upgrade rewrites it.</summary>
    public string rawData { get; set; } = rawData;

    /// <summary>Null for an empty text and for a tag that the catalogue lacks; a garbled place or rotation throws.</summary>
    public static BaseRotatableSaveData? Parse(string? rotatableStr)
    {
        if (string.IsNullOrEmpty(rotatableStr))
            return null;

        var fields = rotatableStr.Split('/');
        var head = fields[0].Split(RotatableObject.TagSeparator);
        if (ResourcesHolder.val.drawerDatabase.Find(head[0]) is not { } info)
            return null;
        if (head.Length < 2 || fields.Length < 2)
            throw UpgradeRecords.Unreadable("the object record", rotatableStr);

        var rotation = UpgradeRecords.Enumeration<Rotation>(fields[1], "the rotation of " + head[0]);
        var size = GetObjectSizeFromShopInfo(info, rotation);
        return new(
            head[0],
            info.roomController,
            new Rectangle(UpgradeRecords.Tile(head[1], "the place of " + head[0]), size),
            rotatableStr
        );
    }

    public static Vector2i GetObjectSizeFromShopInfo(BaseRoomInfo info, Rotation rot) =>
        Enum.IsDefined(rot) ? info.SizeFor(rot) : Vector2i.zero;
}
