/*
 * Another name for the localization contract, adding no members to ILocalizationService.
 */
namespace Kestrum.Localization;

public interface ILocaleService : ILocalizationService;
