/*
 * Finds the implementation class of a service interface from the configuration, using the keys in
 * the interface's ServiceTypeKeyAttribute. Initialize must run before the base class can create
 * anything, because ServiceType stays null until ResolveServiceType has filled it; dependencies
 * are read from the class so found.
 */
using System.Reflection;
using Kestrum.Utility;

namespace Kestrum.Initialization;

/// <summary>The initializer of a service interface whose implementation the configuration names.</summary>
public class TypeConfigurableCoreServiceInitializer<T> : CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    readonly Type serviceIdentifyingType;
    readonly PropertyTree? config;
    Type? serviceType;

    public TypeConfigurableCoreServiceInitializer(Type serviceIdentifyingType, PropertyTree? config)
    {
        this.serviceIdentifyingType = serviceIdentifyingType
            ?? throw new ArgumentNullException(nameof(serviceIdentifyingType));
        this.config = config;
    }

    public override Type? ServiceType => serviceType;
    public override Type ServiceIdentifyingType => serviceIdentifyingType;
    public virtual Type TypeDefiningAttributeType => typeof(ServiceTypeKeyAttribute);

    public override void Initialize()
    {
        serviceType = ResolveServiceType();
        if (serviceType is not null)
            ReadDependencies();
    }

    /// <summary>
    /// Tries the current key, then the former key, then the attribute's default type. Null means
    /// that no instance can be created.
    /// </summary>
    public virtual Type? ResolveServiceType()
    {
        if (serviceIdentifyingType.GetCustomAttribute<ServiceTypeKeyAttribute>() is not { } key)
        {
            Log.Error(
                $"Cannot Initialize Service of type {serviceIdentifyingType.FullName}. No 'ServiceTypeKeyAttribute' found on it."
            );
            return null;
        }
        var configured = config?.GetProperty(key.TypeKey, "").Value;
        // The former key counts only when the current one is missing or empty, so a filled current
        // key hides it.
        if (string.IsNullOrEmpty(configured) && key.FormerTypeKey is { } former)
            configured = config?.GetProperty(former, "").Value;
        if (!string.IsNullOrEmpty(configured))
        {
            // Once a name is configured the default is out of play: a mistyped name gives null
            // after the log entry, not the default type.
            var type = ReflectionUtility.GetTypeIncludingFormerNames(configured);
            if (type is null)
                Log.Error(
                    $"The reflected type {configured} was not found in Assembly. This might have happened because of namespace change. Please verify your 'Services Facade Config'"
                );
            // The configuration may carry a downloaded patch: a name that is no implementation of this service
            // creates nothing.
            else if (!ReflectionUtility.IsCreatableAs(type, serviceIdentifyingType))
            {
                Log.Error(
                    $"'{configured}' is not an implementation of '{serviceIdentifyingType}'. Invalid 'Services Facade Config'."
                );
                return null;
            }
            return type;
        }
        // Not checked against the interface here; CreateServiceInstance rejects an object of the
        // wrong type.
        return string.IsNullOrEmpty(key.DefaultType)
            ? null
            : ReflectionUtility.GetTypeIncludingFormerNames(key.DefaultType);
    }
}
