/*
 * Gives IDataService a second interface type and adds no members.
 */
namespace Kestrum.Data;

public interface IDataModule : IDataService;
