using System.Globalization;

namespace Solvane;

// The saved record: tag$(x,y)/rotation/state/time left/collectables[/advertisements], then a subclass's own sections, each after a ";".
public abstract partial class RotatableObject
{
    public const char TagSeparator = '$';
    const string NoTimeLeft = "null";

    public string SaveObject() => Tag + TagSeparator + SaveToString();

    /// <summary>A subclass appends its own sections, which must not contain "$".</summary>
    public virtual string SaveToString()
    {
        Checkers.CheckedIsNotDummy(IsDummy, Tag);
        bool isBuilding = st == State.building;
        List<object> fields =
        [
            Checkers.CheckedPosition(position, Tag),
            Checkers.CheckedActualRotation(actualRotation, Tag),
            Checkers.CheckedState(st, Tag),
            isBuilding
                ? Checkers
                    .CheckedAmount(buildTimeLeft, float.MinValue, float.MaxValue, Tag + " buildTimeLeft ")
                    .ToSaveText()
                : NoTimeLeft,
            string.Join('&', collectables.Select(collectable => collectable.SaveToString())),
        ];
        if (isBuilding)
            fields.Add(Checkers.CheckedAmount(timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: "));
        return string.Join('/', fields);
    }

    /// <param name="save">The record without its tag.</param>
    public virtual void InitializeFromSave(string save, Rotations info, float timePassed)
    {
        var fields = save.Split(';')[0].Split('/');
        SetUp(
            info,
            Vector2i.Parse(fields[0]),
            Enum.Parse<Rotation>(fields[1]),
            Enum.Parse<State>(fields[2]),
            shouldDisappear: false
        );
        if (st == State.building)
        {
            buildTimeLeft = float.Parse(fields[3], CultureInfo.InvariantCulture);
            BuildTime = GetFullBuildTime();
            if (fields.Length > 5)
                timesSpeededUpWithAd = LeadingNumber(fields[5]);
        }

        AddToMap(true);
        foreach (var piece in fields[4].Split('&', StringSplitOptions.RemoveEmptyEntries))
            AddCollectable(CollectableData.Parse(piece), GetRelaxRoomInfo());

        LoadFromString(save, timePassed, 0);
        SetAnchored(true);
        AddToObjectsBase();
        UpdateCollectablesPosition();
    }

    /// <summary>A subclass reads its own sections here, and calls <see cref="EmulateTime"/> if it goes on while the game is closed.</summary>
    protected virtual void LoadFromString(string str, float timePassed, int actionsDone) { }

    static int LeadingNumber(string text) =>
        int.TryParse(string.Concat(text.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out int number)
            ? number
            : 0;
}
