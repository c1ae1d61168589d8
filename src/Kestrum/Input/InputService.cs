/*
 * Creates the event system under the persistent root at start and destroys it at stop. EventSystem
 * stays null when the configuration declines it.
 */
namespace Kestrum.Input;

/// <summary>Makes the persistent "Event System" object when the configuration asks for it.</summary>
public sealed class InputService : CoreService, IInputService, IInputModule
{
    public const string ObjectName = "Event System";

    public EventSystem? EventSystem { get; private set; }

    protected override void Initialize()
    {
        // Without a configuration the defaults apply, so the object is created.
        var config = Core.Config?.GetDeserializedPropertyTree<InputConfig>(InputConfig.ConfigKey) ?? new InputConfig();
        if (config.createEventSystem)
            EventSystem = Scenes.PersistentRoot.AddChild(ObjectName).Add(new EventSystem());
    }

    protected override void Deinitialize()
    {
        // The object may already have been destroyed elsewhere.
        if (EventSystem is { IsDestroyed: false } system)
            system.Owner.Destroy();
        EventSystem = null;
    }
}
