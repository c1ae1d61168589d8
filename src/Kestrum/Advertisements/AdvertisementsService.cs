using Kestrum.Native.Java;
using Kestrum.Utility;

namespace Kestrum.Advertisements;

/// <summary>Answers the device's advertising identifier through the first status provider the application has.</summary>
public sealed class AdvertisementsService : CoreService, IAdvertisementsService
{
    readonly AdvertisingIdentifierStatusProvider? advertisingIdentifierStatusProvider;

    public AdvertisementsService()
    {
        var type = JavaBridge
            .ForThisPlatform(ReflectionUtility.GetInheritingTypes(typeof(AdvertisingIdentifierStatusProvider)))
            .FirstOrDefault();
        if (type is null)
        {
            Log.Error("Unable to create AdvertisingIdentifierStatusProvider. Implementation not found.");
            return;
        }
        advertisingIdentifierStatusProvider =
            ReflectionUtility.CreateInstance(type) as AdvertisingIdentifierStatusProvider;
        if (advertisingIdentifierStatusProvider is null)
            Log.Error(
                $"Failed to create AdvertisingIdentifierStatusProvider. Could not create instance of type {type}."
            );
    }

    public async Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync()
    {
        if (advertisingIdentifierStatusProvider is null)
        {
            Log.Error(
                "Cannot perform GetAdvertisingIdentifierStatusAsync. Advertising identifier status provider does not exist."
            );
            return null;
        }
        return await advertisingIdentifierStatusProvider.GetAdvertisingIdentifierStatus();
    }

    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
