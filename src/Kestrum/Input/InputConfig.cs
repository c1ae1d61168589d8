/*
 * Decides whether InputService creates the event system; it does so unless configured otherwise.
 */
using Kestrum.Config;

namespace Kestrum.Input;

public sealed class InputConfig : ConfigNode
{
    public const string ConfigKey = "inputConfig";
    public const string DefaultFileName = "Input Config Node";

    public bool createEventSystem = true;

    public override string Key => ConfigKey;
}
