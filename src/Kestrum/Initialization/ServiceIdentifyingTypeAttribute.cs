namespace Kestrum.Initialization;

/// <summary>Marks the interface by which a service that no configuration names is known.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceIdentifyingTypeAttribute : Attribute;
