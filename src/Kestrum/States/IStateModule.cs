/*
 * Adds no members to the state service contract, only another name.
 */
namespace Kestrum.States;

public interface IStateModule : IStateService;
