using System.Reflection;

namespace Kestrum.Initialization;

/// <summary>The initializer of a service that no configuration names: known by its marked interface, or its class.</summary>
public class TypeCoreServiceInitializer<T> : CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    readonly Type serviceType;
    readonly Type serviceIdentifyingType;

    public TypeCoreServiceInitializer(Type serviceType)
    {
        this.serviceType = serviceType;
        serviceIdentifyingType = serviceType
            .GetInterfaces()
            .FirstOrDefault(face => face.IsDefined(typeof(ServiceIdentifyingTypeAttribute), inherit: false))
            ?? serviceType;
        ReadDependencies();
    }

    public override Type? ServiceType => serviceType;
    public override Type ServiceIdentifyingType => serviceIdentifyingType;
}
