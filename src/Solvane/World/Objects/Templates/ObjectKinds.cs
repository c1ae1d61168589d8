namespace Solvane;

/// <summary>Every kind of placed object, by the class name that the catalogue gives as its controller. A kind that is missing here is an <see cref="InertObject"/>.</summary>
public static class ObjectKinds
{
    static readonly ObjectKind Inert = ObjectKind.For<InertObject>();

    static readonly ObjectKind[] All =
    [
        ObjectKind.For<TreatmentRoom>(TreatmentRoomTemplate.Dress, TreatmentRoomTemplate.Shape),
        ObjectKind.For<RelaxRoom>(RelaxHutTemplate.Dress),
        ObjectKind.For<Decoration>(DecorationTemplate.Dress),
        ObjectKind.For<RemovableDecoration>(ObstacleTemplate.Dress, ObstacleTemplate.Shape),
        ObjectKind.For<RotatableToUnlock>(RotatableToUnlockTemplate.Dress),
        ObjectKind.For<ProductStorage>(),
        ObjectKind.For<PlantStorage>(),
        ObjectKind.For<PlantField>(PlantFieldTemplate.Dress),
        ObjectKind.For<FloraProductionMachine>(FloraTemplate.Dress),
        ObjectKind.For<ResourceSpawnerDecoration>(StationTemplate.Dress),
        ObjectKind.For<ResourceSpawnerDecorationBuildless>(StationTemplate.Dress),
        ObjectKind.For<ItemProductionMachine>(ItemProductionMachineTemplate.Dress),
    ];

    public static ObjectKind Of(BaseRoomInfo info) =>
        Array.Find(All, kind => kind.Name == info.roomController) ?? Inert;
}

/// <summary>The component of a kind of object and what its templates need beyond the common ones.</summary>
public sealed record ObjectKind(
    string Name,
    Func<SceneObject, RotatableObject> Attach,
    Action<ObjectLook>? Dress,
    Action<TemplateData, BaseRoomInfo>? Shape
)
{
    /// <param name="dress">Adds to each new look of the object itself (not to its building site or wrapping).</param>
    /// <param name="shape">Adjusts the footprint of one rotation, once: passable tiles, spots, collider.</param>
    public static ObjectKind For<T>(Action<ObjectLook>? dress = null, Action<TemplateData, BaseRoomInfo>? shape = null)
        where T : RotatableObject, new() => new(typeof(T).Name, shell => shell.Add<T>(), dress, shape);
}

/// <summary>A look that is being put together.</summary>
/// <param name="Root">Stands on the footprint's lowest corner.</param>
/// <param name="Visual">The root's first child, at the middle of the footprint.</param>
/// <param name="Animator">On <paramref name="Visual"/>; knows "Idle" and "Unwrap".</param>
/// <param name="Model">On the visual's first child.</param>
public sealed record ObjectLook(
    SceneObject Root,
    SceneObject Visual,
    Animator Animator,
    ModelRenderer Model,
    BaseRoomInfo Info,
    TemplateData Data,
    bool IsLocked
);
