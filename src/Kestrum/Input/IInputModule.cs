/*
 * Gives the input service a second interface name, adding no members.
 */
namespace Kestrum.Input;

public interface IInputModule : IInputService;
