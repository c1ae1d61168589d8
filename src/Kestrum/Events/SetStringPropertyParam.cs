/*
 * Fixes the value type to string for DataCommands.SetStringProperty.
 */
namespace Kestrum.Events;

public sealed class SetStringPropertyParam : SetPropertyParam<string>;
