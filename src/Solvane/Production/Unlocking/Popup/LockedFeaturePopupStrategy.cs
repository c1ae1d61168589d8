/*
 * Writes the popup's data into its widgets. The base class fills in everything the features share
 * and asks the subclass only for the description term. The income strategy runs the base first and
 * then adds the station's earnings. The data's level check steers the padlock, the heading and the
 * button text.
 */
namespace Solvane;

public abstract class LockedFeaturePopupStrategy : ViewStrategy<LockedFeaturePopupData, LockedFeaturePopup>
{
    const string UnlockAtKey = "UNLOCKS_AT_LEVEL";
    const string comingSoonKey = "FEATURES/COMING_SOON";
    const string unlockNowKey = "FEATURES/UNLOCK_NOW";
    const string confirmOkKey = "FEATURES/OK";
    const string confirmGoKey = "FEATURES/GO";
    const string confirmFreeKey = "FREE";

    public override void SetView(LockedFeaturePopupData data, LockedFeaturePopup view)
    {
        var feature = data.LockedFeatureType;
        view.title.Term = data.Building?.ShopTitle ?? LockedFeatureTitleDataBase.GetTitleKey(feature);
        view.descriptionText.Term = DescriptionTerm(data);
        view.picture.Sprite = data.Building?.ShopImage ?? ArtLibrary.Picture(feature.ToString());
        view.padlock.SetActive(!data.IsLevelReached);
        // With unlockLevel 12 a player at level 10 reads the term for level 12, and one at level
        // 12 the term for unlocking now. A negative level is tested first and gives "coming soon".
        view.unlockLocalize.SetTerm(
            data.unlockLevel < 0 ? comingSoonKey
                : data.IsLevelReached ? unlockNowKey
                : UnlockAtKey,
            data.unlockLevel
        );
        // Hidden for every feature here; the income strategy shows it again after this method, so
        // its call to the base must come first.
        view.incomeDescription.SetActive(false);

        // The view can be filled more than once, and without this the entries of an earlier price
        // would remain beside the new ones.
        view.resourcePanel.DestroyChildren();
        view.resourcePanel.SetActive(data.resourceData.Length > 0);
        foreach (var row in data.resourceData)
            LockedFeatureLayout.Price(row).Spawn(view.resourcePanel);

        // Free means that the level is reached and no price entries are listed. It selects the
        // button's text and makes it blink.
        bool isFree = data.IsLevelReached && data.resourceData.Length == 0;
        view.exitButton.SetButton(data.onExitButtonClick);
        view.confirmButton.SetButton(
            data.onConfirmButtonAction,
            Localization.Get(
                isFree ? confirmFreeKey
                : data.IsLevelReached ? confirmGoKey
                : confirmOkKey
            ),
            singleUse: true
        );
        view.confirmButton.SetBlinking(isFree);
    }

    protected abstract string DescriptionTerm(LockedFeaturePopupData data);
}

public sealed class LockedFeatureStaticsPopupStrategy : LockedFeaturePopupStrategy
{
    protected override string DescriptionTerm(LockedFeaturePopupData data) =>
        LockedFeatureTitleDataBase.GetDescriptionKey(data.LockedFeatureType);
}

public sealed class LockedFeatureRelaxPopupStrategy : LockedFeaturePopupStrategy
{
    /// <summary>
    /// The building is needed only once the level is reached; below it a general description is
    /// used, so the building may then be null.
    /// </summary>
    protected override string DescriptionTerm(LockedFeaturePopupData data) =>
        data.IsLevelReached ? data.Building!.ShopDescription : "SHOP_DESCRIPTIONS/RELAX_ZONE";
}

public sealed class LockedFeatureIncomePopupStrategy : LockedFeaturePopupStrategy
{
    public override void SetView(LockedFeaturePopupData data, LockedFeaturePopup view)
    {
        base.SetView(data, view);
        // This strategy needs a ResourceSpawnerDecorationInfo as its building: another type fails
        // at the cast, and null at the first read of a station value.
        var station = (ResourceSpawnerDecorationInfo)data.Building!;
        view.incomeDescription.SetActive(data.IsLevelReached);
        // The slash joins the amount to the timer beside it, so 5 reads "5/" followed by the
        // interval.
        view.incomeAmount.Text = $"{Localization.Number(station.maxCollectables)}/";
        view.incomeTime.Text = IncomeStationShopItemPanelViewStrategy.ProfitTime(station.intervalCollectables);
        view.incomeChance.SetParameter("CHANCE", station.bonusSpawnPercentage);
    }

    protected override string DescriptionTerm(LockedFeaturePopupData data) => data.Building!.ShopDescription;
}
