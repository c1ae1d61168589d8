/*
 * Shortens the growth through the field's own methods, then moves the one shared hover on by
 * selecting a field. The advertisement path has two callbacks, for the reward and for the closing,
 * which share forceReselectAfterShowAd to settle whether the old field is selected again.
 */
namespace Solvane;

// Hurrying a growing field with diamonds or an advertisement, and moving on to the next field still growing.
public sealed partial class PlantFieldHover
{
    public override void SpeedUpWithDiamonds()
    {
        if (!table.SpeedUpWithDiamonds())
            return;
        WorldEffects.DiamondFinish(table.Centre);
        // With no other field growing, the hover is set up again on the same one.
        if (NextGrowingField(table) is { } next)
            next.SelectForSpeedUp();
        else
            Initialize(table, table.tableState, OnCloseHover);
    }

    /// <summary>The first other field on the island that is still growing.</summary>
    static PlantField? NextGrowingField(PlantField done)
    {
        // A field just hurried stays in the producing state at 0 until its next update, so the
        // state alone would not rule it out.
        var next = SolvaneAreasMapController.Map.allPlantFieldOnMap.Find(field =>
            field != done && field.tableState == TableState.producing && field.ProductionTimeLeft > 0
        );
        if (next == null)
            Log.Info("Did not find working plant frame");
        return next;
    }

    public void SpeedUpWithAd()
    {
        forceReselectAfterShowAd = true;
        // Kept in a local because the shared hover's table may be another field by the time a
        // callback runs.
        var field = table;
        AdsController.Instance.onAdClosedAction = () => ReselectAfterAd(field);
        RewardedAd.Show(nameof(PlantFieldHover), AdsController.AdType.rewarded_ad_speedup_plant, () =>
        {
            if (field.SpeedUpWithAd() && NextGrowingField(field) is { } next)
            {
                next.SelectForSpeedUp();
                // Cleared so that the closing callback does not pull the hover back from the next
                // field.
                forceReselectAfterShowAd = false;
            }
            else
                field.SelectForSpeedUp();
            new AdClaimAction(nameof(AdsController.AdType.rewarded_ad_speedup_plant)).SendEvents();
        });
    }

    void ReselectAfterAd(PlantField field)
    {
        if (forceReselectAfterShowAd && !field.IsDestroyed)
        {
            field.ForceClick();
            forceReselectAfterShowAd = false;
            Log.Info("Reselecting the plant frame after ad");
        }
        // The action serves one advertisement, so it is dropped whether or not the field was
        // selected again.
        AdsController.Instance.onAdClosedAction = null;
    }
}
