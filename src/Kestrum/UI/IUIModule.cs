/*
 * Adds no members to the window service contract, only another name.
 */
namespace Kestrum.UI;

public interface IUIModule : IUIService;
