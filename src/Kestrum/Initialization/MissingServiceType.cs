using System.Reflection;

namespace Kestrum.Initialization;

/// <summary>Stands for a dependency whose type name resolves to nothing, so that the error can name it.</summary>
public sealed class MissingServiceType(string name) : TypeDelegator(typeof(object))
{
    public override string Name => name;
    public override string FullName => name;

    public override string ToString() => name;
}
