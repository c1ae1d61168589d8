namespace Solvane;

/// <summary>
/// The enumerations that the content read at launch holds, read by name with code made when the game is built: asked
/// for by reflection, the runtime compiles some thirty methods for each at its first read, on the way to the first
/// frame. One missing here is read all the same, only compiled at its first read.
/// </summary>
static class PrecompiledEnums
{
    /// <summary>Before the first content is read.</summary>
    public static void Register()
    {
        ContentFiles.Precompile<WallType>();
        ContentFiles.Precompile<UiPanel>();
        ContentFiles.Precompile<TreatmentRoomType>();
        ContentFiles.Precompile<StoryCharacterInfo.CharacterType>();
        ContentFiles.Precompile<StoryCharacter.StoryCharacterTag>();
        ContentFiles.Precompile<StepTag>();
        ContentFiles.Precompile<StepInfoType>();
        ContentFiles.Precompile<StaticRoom>();
        ContentFiles.Precompile<SpecialItemsIndexes>();
        ContentFiles.Precompile<SolvaneArea>();
        ContentFiles.Precompile<SmallTalkTag>();
        ContentFiles.Precompile<ShopSubcategory>();
        ContentFiles.Precompile<ShopItemBgType>();
        ContentFiles.Precompile<ShopCategory>();
        ContentFiles.Precompile<Rotation>();
        ContentFiles.Precompile<RotatableToUnlockType>();
        ContentFiles.Precompile<ResourceType>();
        ContentFiles.Precompile<ResourceSpawnerDecorationType>();
        ContentFiles.Precompile<RelaxRoomInfo.RelaxHutType>();
        ContentFiles.Precompile<QuestType>();
        ContentFiles.Precompile<PlantField.Flag>();
        ContentFiles.Precompile<PathType>();
        ContentFiles.Precompile<ObstacleType>();
        ContentFiles.Precompile<LockedFeature>();
        ContentFiles.Precompile<ItemType>();
        ContentFiles.Precompile<InfographicType>();
        ContentFiles.Precompile<IAPShopPackageID>();
        ContentFiles.Precompile<GenderRoomType>();
        ContentFiles.Precompile<FloraType>();
        ContentFiles.Precompile<ExpansionType>();
        ContentFiles.Precompile<DecorationInteractionType>();
        ContentFiles.Precompile<CameraTargetingType>();
        ContentFiles.Precompile<BuildDummyType>();
        ContentFiles.Precompile<BoxAssetsDatabase.BoxAssetsType>();
        ContentFiles.Precompile<BoatsController.BoatType>();
        ContentFiles.Precompile<BasePlantInfo.LifeKingdom>();
        ContentFiles.Precompile<Solvane.Art.GroundPlan.PatchKind>();
    }
}
