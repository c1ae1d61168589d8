/*
 * Asks, for the loaded content, whether each picture key has a model and whether the buildings
 * that should be heard have a sound, and gives back one problem per gap. The caller supplies both
 * lookups, so the rules themselves open no model or sound. Check joins the groups, while the
 * helpers below it decide which keys an entry needs.
 */
namespace Solvane.Dev;

/// <summary>Every item and building has a picture of its own, and those that should be heard have a sound.</summary>
public static class ArtRules
{
    public static IEnumerable<ContentProblem> Check(
        GameContent content,
        Func<string, bool> hasModel,
        Func<int, bool> hasSound
    )
    {
        // Yields one fault per absent key, so an entry that lacks both of its pictures is reported
        // twice.
        IEnumerable<string> Missing(IEnumerable<string> keys) =>
            keys.Where(key => !hasModel(key)).Select(key => $"There is no model '{key}'.");

        // The spreads run at once, so the lookups are finished with when the call returns. A sound
        // counts only if the tag has a slot and that slot is filled; either gap gives the same
        // fault.
        return
        [
            .. from item in content.Items.All from fault in Missing(Models(item)) select content.Problem(item, fault),
            .. from info in content.Catalogue.All
            from fault in Missing(Models(info))
            select content.Problem(info, fault),
            .. from box in content.Boxes.assets
            from fault in Missing([box.Art])
            select new ContentProblem(GameContent.BoxesFile, $"{box.boxType}", fault),
            .. from character in content.Cast.characters
            where !Cast.Has($"{character.Tag}")
            select new ContentProblem(GameContent.CastFile, $"{character.Tag}", "Nobody has drawn this character."),
            .. from key in Island.Scenery.Keys
            from fault in Missing([key])
            select new ContentProblem(Island.SceneryFile, key, fault),
            .. from icon in SharedIcons()
            from fault in Missing([icon.Key])
            select new ContentProblem(nameof(ResourcesHolder), icon.Name, fault),
            .. from info in content.Catalogue.DrawerItems
            where
                ShouldBeHeard(info)
                && !(SoundsController.SelectionSounds.TryGetValue(info.Tag, out var slot) && hasSound(slot))
            select content.Problem(info, "It has no sound."),
        ];
    }

    static string[] Models(ItemDatabaseEntry item) =>
        item is BaseItemInfo ? [item.Key, ArtKeys.Crop(item.Key)] : [item.Key];

    /// <summary>
    /// A type with a second picture needs its own arm above the last one, which asks for Art alone.
    /// </summary>
    static string[] Models(BaseRoomInfo info) =>
        info switch
        {
            TreatmentRoomInfo room => [room.Art, room.SymbolArt],
            RelaxRoomInfo hut => [hut.Art, hut.PresentArt],
            FloraProductionMachineInfo flora => [flora.Art, flora.HarvestArt],
            _ => [info.Art],
        };

    /// <summary>
    /// Keeps only sprites that the library returns under their own name; others go unchecked. Each
    /// Sprite property must hold a sprite, as its name is read.
    /// </summary>
    static IEnumerable<(string Name, string Key)> SharedIcons() =>
        from property in typeof(ResourcesHolder).GetProperties()
        where property.PropertyType == typeof(Sprite)
        let sprite = (Sprite)property.GetValue(ResourcesHolder.val)!
        where sprite == ArtLibrary.Icon(sprite.Name)
        select (property.Name, sprite.Name);

    static bool ShouldBeHeard(ShopRoomInfo info) =>
        info
            is TreatmentRoomInfo
                or ItemProductionMachineInfo
                or FloraProductionMachineInfo
                or ResourceSpawnerDecorationInfo { RotatableOnlyStored: false };
}
