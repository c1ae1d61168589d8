namespace Kestrum;

/// <summary>Services that must exist, once each, and start before this one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredServicesAttribute : Attribute
{
    public RequiredServicesAttribute() => RequiredServicesTypeNames = [];

    public RequiredServicesAttribute(params string[] names) => RequiredServicesTypeNames = names;

    public RequiredServicesAttribute(params Type[] types) =>
        RequiredServicesTypeNames = [.. types.Select(type => type.FullName!)];

    public IReadOnlyList<string> RequiredServicesTypeNames { get; }
}
