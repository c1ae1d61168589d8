using System.Text.RegularExpressions;

namespace Kestrum.Config;

/// <summary>A plain node whose key is its class's name and assembly.</summary>
public abstract partial class JsonConfigNode : IExternalUpdateNotifier, IExternalUpdateController
{
    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyDetails();

    public event Action? UpdatedExternally;

    public virtual bool WantsExternalUpdates => true;

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    public virtual void OnContentExternallyUpdated() { }

    /// <summary>"Namespace.Type, Assembly".</summary>
    public static string KeyOf(Type type) =>
        AssemblyDetails().Replace(type.AssemblyQualifiedName ?? type.FullName!, "");
}
