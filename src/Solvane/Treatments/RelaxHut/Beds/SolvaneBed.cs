namespace Solvane;

/// <summary>The bed of one relax hut: who lies in it, or how long until the next premium client comes.</summary>
public sealed class SolvaneBed
{
    /// <summary>The names are stored in saves.</summary>
    public enum BedStatus
    {
        WaitForClientSpawn,
        OccupiedBed,

        /// <summary>Never set here; read like <see cref="OccupiedBed"/>.</summary>
        WaitForTreatment,
        WaitForClient,

        /// <summary>Only the answer for a bed that does not exist.</summary>
        NoExist,
    }

    public SceneObject? bed;
    public ITreatmentClient? client;
    public RelaxRoom? room;

    /// <summary>The whole of the current wait, the base of its diamond price.</summary>
    public float bedTimeTillNextSpawn;
    public float bedTimeLeftTillNextSpawn;
    public int timesSpeededUpWithAd;

    public BedStatus BedState
    {
        get;
        set
        {
            field = value;
            BadgeNotificationCenter.DemandRefresh();
        }
    } = BedStatus.WaitForClient;

    public bool HasBedObject => bed != null && !bed.IsDestroyed;

    public int EstimateAdSpeedUpPercent() =>
        AdSpeedUpConfig.Values.CalcSpeededUpPercent(bedTimeLeftTillNextSpawn, timesSpeededUpWithAd);

    /// <summary>True when the advertisement has ended the wait.</summary>
    public bool SpeedUpClientSpawnWithAd()
    {
        var attempt = timesSpeededUpWithAd++;
        bedTimeLeftTillNextSpawn = AdSpeedUpConfig.Values.CalcSpeededUp(bedTimeLeftTillNextSpawn, attempt);
        return bedTimeLeftTillNextSpawn <= 0;
    }
}
