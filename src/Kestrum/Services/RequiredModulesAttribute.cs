namespace Kestrum;

[Obsolete("RequiredModulesAttribute is obsolete. Use RequiredServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredModulesAttribute : Attribute
{
    public RequiredModulesAttribute() => RequiredModulesTypeNames = [];

    public RequiredModulesAttribute(params string[] names) => RequiredModulesTypeNames = names;

    public RequiredModulesAttribute(params Type[] types) =>
        RequiredModulesTypeNames = [.. types.Select(type => type.FullName!)];

    public IReadOnlyList<string> RequiredModulesTypeNames { get; }
}
