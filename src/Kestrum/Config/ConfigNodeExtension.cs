namespace Kestrum.Config;

/// <summary>Adds settings to a node of another type.</summary>
public abstract class ConfigNodeExtension
{
    public abstract Type ExtendedType { get; }

    public abstract void MergeTo(ConfigNode node);
}
