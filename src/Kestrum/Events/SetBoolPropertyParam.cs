/*
 * Fixes the value type to bool for DataCommands.SetBoolProperty.
 */
namespace Kestrum.Events;

public sealed class SetBoolPropertyParam : SetPropertyParam<bool>;
