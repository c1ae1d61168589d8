namespace Kestrum;

/// <summary>An optional source of the current time.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dateTimeServiceType")]
public interface IDateTimeProviderService : ICoreService
{
    DateTime Current { get; }
}
