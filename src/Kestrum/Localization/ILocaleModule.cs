/*
 * Another name for the localization contract, adding no members to ILocaleService.
 */
namespace Kestrum.Localization;

public interface ILocaleModule : ILocaleService;
