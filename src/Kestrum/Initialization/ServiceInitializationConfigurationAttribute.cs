namespace Kestrum.Initialization;

/// <summary>Whether a failed start of the service fails the framework's start.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
public sealed class ServiceInitializationConfigurationAttribute : Attribute
{
    public bool FailCoreInitializationOnServiceInitializationFail { get; init; }
}
