using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Solvane;

// The saved record: tag$(x,y)/rotation/state/time left/collectables[/advertisements], then a subclass's own sections, each after a ";".
public abstract partial class RotatableObject
{
    public const char TagSeparator = '$';
    const string NoTimeLeft = "null";

    /// <summary>Whether a type of object writes sections of its own after the common record.</summary>
    static readonly ConcurrentDictionary<Type, bool> hasOwnSections = [];

    /// <summary>The tag, "$" and the record. Most objects write only the common record, which goes straight after the tag.</summary>
    public string SaveObject()
    {
        var type = GetType();
        if (!hasOwnSections.TryGetValue(type, out var own))
            hasOwnSections[type] = own =
                type.GetMethod(nameof(SaveToString), Type.EmptyTypes)!.DeclaringType != typeof(RotatableObject);
        if (own)
            return Tag + TagSeparator + SaveToString();
        var text = RecordText.Begin().Append(Tag).Append(TagSeparator);
        return RecordText.Finish(WriteRecord(text));
    }

    /// <summary>A subclass appends its own sections, which must not contain "$".</summary>
    public virtual string SaveToString() => RecordText.Finish(WriteRecord(RecordText.Begin()));

    StringBuilder WriteRecord(StringBuilder text)
    {
        Checkers.CheckedIsNotDummy(IsDummy, Tag);
        bool isBuilding = st == State.building;
        var at = Checkers.CheckedPosition(position, Tag);
        var rotation = Checkers.CheckedActualRotation(actualRotation, Tag);
        var state = Checkers.CheckedState(st, Tag);
        text.Append(CultureInfo.InvariantCulture, $"({at.x},{at.y})/")
            .Append(Enum.GetName(rotation))
            .Append('/')
            .Append(Enum.GetName(state))
            .Append('/');
        if (isBuilding)
            text.Append(
                CultureInfo.InvariantCulture,
                $"{Checkers.CheckedAmount(buildTimeLeft, float.MinValue, float.MaxValue, Tag, " buildTimeLeft "):G7}"
            );
        else
            text.Append(NoTimeLeft);
        text.Append('/');
        for (var index = 0; index < collectables.Count; index++)
            (index == 0 ? text : text.Append('&')).Append(collectables[index].SaveToString());
        if (isBuilding)
            text.Append('/')
                .Append(
                    CultureInfo.InvariantCulture,
                    $"{Checkers.CheckedAmount(timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ")}"
                );
        return text;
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
