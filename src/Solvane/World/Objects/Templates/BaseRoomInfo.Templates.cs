using System.Text.Json.Serialization;

namespace Solvane;

public partial class BaseRoomInfo
{
    ObjectTemplate[]? templates;

    [JsonIgnore]
    public ObjectTemplate NorthTemplate => TemplateFor(Rotation.North);

    [JsonIgnore]
    public ObjectTemplate EastTemplate => TemplateFor(Rotation.East);

    [JsonIgnore]
    public ObjectTemplate SouthTemplate => TemplateFor(Rotation.South);

    [JsonIgnore]
    public ObjectTemplate WestTemplate => TemplateFor(Rotation.West);

    /// <summary>The first is the locked look.</summary>
    [JsonIgnore]
    public IReadOnlyList<ObjectTemplate> additionalTemplates => field ??= [ObjectTemplates.Locked(this)];

    /// <summary>Where the collectables lie, by rotation: above the middle of the footprint.</summary>
    [JsonIgnore]
    public IReadOnlyList<Vector3> CollectablesOffsets =>
        field ??= [
            .. Enum.GetValues<Rotation>()
                .Select(rotation =>
                    ObjectTemplates.Middle(TemplateFor(rotation).templateData)
                    + ObjectTemplates.OnScreen(0, CollectablesLift)
                ),
        ];

    /// <summary>In a treatment room they float clear of the staff's faces.</summary>
    float CollectablesLift => this is TreatmentRoomInfo ? 1.1f : 0;

    public ObjectTemplate TemplateFor(Rotation rotation) =>
        (templates ??= [.. Enum.GetValues<Rotation>().Select(facing => ObjectTemplates.Create(this, facing))])[
            (int)rotation
        ];
}
