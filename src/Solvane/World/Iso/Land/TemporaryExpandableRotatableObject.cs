/*
 * Stands in for a saved object on land not yet owned. Either initialiser reads the position and
 * rotation out of the text and places the owner there, while the full record is kept unchanged for
 * the next save. Taps go to the broken bridge first, and otherwise bring up a message.
 */
namespace Solvane;

/// <summary>A greyed picture of a saved object that waits for its land to be bought.</summary>
public sealed class TemporaryExpandableRotatableObject : WorldTap
{
    public Rotation ActualRotation { get; private set; }
    public Vector2i Position { get; private set; }
    public Vector2i Size { get; private set; }
    public Rotations Info { get; private set; } = null!;

    /// <summary>The object's record, saved again as it is.</summary>
    public string ObjectStrData { get; private set; } = "";

    public void InitializeFromSave(string record, Rotations info, Vector2i size)
    {
        (ObjectStrData, Size) = (record, size);
        // Skips everything up to the first '$'. Without one, IndexOf gives -1 and the whole record
        // is used.
        Init(record[(record.IndexOf('$') + 1)..], info);
    }

    public void Init(string body, Rotations info)
    {
        // Only the part before the first ';' is read, as position then rotation: "P/North;rest"
        // yields P and North.
        var fields = body.Split(';')[0].Split('/');
        (Position, ActualRotation, Info) = (Vector2i.Parse(fields[0]), Enum.Parse<Rotation>(fields[1]), info);
        Owner.Name = info.infos.Tag;
        Owner.Position = Position.ToWorld();
    }

    public void TempDestroy() => Owner.Destroy();

    protected override void OnTap()
    {
        var map = SolvaneAreasMapController.Map;
        if (map.VisitingMode)
            return;
        if (!map.PassTapToBridge())
            MessageController.Instance.ShowMessage(Localization.Get("DECO_LOCKED"));
    }
}
