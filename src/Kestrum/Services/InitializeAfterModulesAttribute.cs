namespace Kestrum;

[Obsolete("InitializeAfterModulesAttribute is obsolete. Use InitializeAfterServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterModulesAttribute : Attribute
{
    public InitializeAfterModulesAttribute() => ModulesTypeNames = [];

    public InitializeAfterModulesAttribute(params string[] names) => ModulesTypeNames = names;

    public InitializeAfterModulesAttribute(params Type[] types) =>
        ModulesTypeNames = [.. types.Select(type => type.FullName!)];

    public IReadOnlyList<string> ModulesTypeNames { get; }
}
