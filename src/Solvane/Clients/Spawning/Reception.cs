/*
 * Keeps the reception's level and a queue of free waiting cells. Initialize places the building
 * and fills the queue, AcquireLastFreeSpotAndGetPos empties it cell by cell, and IsoDestroy resets
 * both. A click raises the level only from 0 to 1, while Upgrade can go on up to
 * maxReceptionLevel.
 */
namespace Solvane;

/// <summary>The reception building, which hands out the places in the line before it.</summary>
public class Reception : SuperObject
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static Reception Instance => ReferenceHolder.Get().Reception;

    public const int defaultQueueLength = 5;
    public const int maxReceptionLevel = 4;

    static readonly Vector3 OpeningEffectPosition = new(30, -1, 45);

    public Vector2i entranceSpot;
    public Vector2i position;
    public byte QueueLength = defaultQueueLength;
    /// <summary>
    /// Only x is used here: it is the place number at which the line starts to run diagonally.
    /// </summary>
    public Vector2i QueueTurn = new(3, 0);
    public bool initialized;
    public bool IsClickable;

    /// <summary>The places still free, nearest the desk first.</summary>
    readonly Queue<Vector2i> waitingQueueSpots = [];

    public Vector2i EntranceSpot => position + entranceSpot;

    public void Initialize(Vector2i cell)
    {
        // Set before InitWaitingSpots, which works out the cells from EntranceSpot and so from
        // position.
        position = cell;
        IsClickable = GameState.Instance.actualLevel > 1;
        InitWaitingSpots();
    }

    /// <summary>The line starts at 1: the place at the desk itself is never handed out.</summary>
    public void InitWaitingSpots()
    {
        if (QueueLength == 0)
            QueueLength = defaultQueueLength;
        waitingQueueSpots.Clear();
        // With length 5 and a turn at 3, places 1 to 4 lie at EntranceSpot minus (2, 1), (2, 2),
        // (3, 3) and (4, 4): straight at first, then diagonal. A length of 5 therefore gives four
        // cells.
        for (var place = 1; place < QueueLength; place++)
            waitingQueueSpots.Enqueue(
                EntranceSpot - new Vector2i(place < QueueTurn.x ? QueueTurn.x - 1 : place, place)
            );
    }

    /// <summary>
    /// Takes the front of the queue, which is the free cell nearest the desk, or gives null when
    /// none is left. Cells become free again only when InitWaitingSpots rebuilds the queue.
    /// </summary>
    public Vector2i? AcquireLastFreeSpotAndGetPos() => waitingQueueSpots.TryDequeue(out var spot) ? spot : null;

    public override void SetLevel(int level, bool showParticles)
    {
        // Levels above the maximum are capped, so 6 becomes 4, while a negative level throws.
        base.SetLevel(Math.Clamp(level, -1, maxReceptionLevel), showParticles);
        if (level < 0)
            throw new ArgumentOutOfRangeException(nameof(level), "Reception doesn't have such a lvl");
        initialized = true;
        actualLevel = Math.Min(level, maxReceptionLevel);
        // Level 0 counts as initialized but does not make the building clickable or play the
        // opening effects.
        if (level < 1)
            return;
        IsClickable = true;
        if (!showParticles)
            return;
        ClientEffects.TeleportStars(OpeningEffectPosition);
        SoundsController.Instance.PlayMagicPoof();
    }

    public void Upgrade()
    {
        NotificationCenter.Instance.ReceptionBuilt.Raise(new(this));
        // At the top level nothing changes, though the notification above is still raised.
        if (actualLevel is >= 0 and < maxReceptionLevel)
            SetLevel(actualLevel + 1, showParticles: true);
    }

    public override void OnClick()
    {
        if (VisitingController.IsVisiting)
            return;
        Log.Info("ReceptionOnClick()");
        if (IsClickable && actualLevel == 0)
        {
            Upgrade();
            NotificationCenter.Instance.ReceptionBuilt.Raise(new(this));
        }
        else if (IsClickable && actualLevel > 0)
            Log.Info("Achievements popup disabled");
        SoundsController.Instance.PlayButtonClick2();
    }

    public override void IsoDestroy()
    {
        initialized = false;
        // At -1 a click changes nothing and Upgrade leaves the level alone, until SetLevel is
        // called again.
        actualLevel = -1;
        waitingQueueSpots.Clear();
    }
}
