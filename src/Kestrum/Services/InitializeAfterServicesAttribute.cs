namespace Kestrum;

/// <summary>Services that start before this one when they exist.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterServicesAttribute : Attribute
{
    public InitializeAfterServicesAttribute() => ServicesTypeNames = [];

    public InitializeAfterServicesAttribute(params string[] names) => ServicesTypeNames = names;

    public InitializeAfterServicesAttribute(params Type[] types) =>
        ServicesTypeNames = [.. types.Select(type => type.FullName!)];

    public IReadOnlyList<string> ServicesTypeNames { get; }
}
