namespace Kestrum;

/// <summary>A full name that the type had before, so that stored text naming it still finds it.</summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface,
    AllowMultiple = true
)]
public sealed class FormerlyKnownAsAttribute(string previousName) : Attribute
{
    public string PreviousName { get; } = previousName;
}
