/*
 * Keeps the player's spin tickets, counts of used spins and cooldown timers, and turns them into
 * text and back. A routine started on creation ticks once a second and advances the free spin's
 * timer while no free spin is left; when the cooldown is over, all free spins return together.
 * Timers count up from zero towards the configured length. SaveToString and LoadFromString share a
 * fixed order of five fields, so a change to one needs the same change in the other.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The wheel's lasting state: tickets, spins used and cooldown timers.</summary>
public sealed class WheelOfFortuneSaveData
{
    public int ticketAmount;
    public int performedFreeSpins;
    public int performedAdSpins;
    public float freeCoolDownTimer;
    public float adCoolDownTimer;
}

/// <summary>Holds the wheel's tickets and spins, counts the free spin's cooldown once a second, and saves it all as one text.</summary>
public sealed class WheelOfFortuneSynchronizer : Component
{
    public readonly WheelOfFortuneSaveData data = new();
    Routine? timerRoutine;

    public static WheelOfFortuneSynchronizer Instance => ReferenceHolder.Get().wheelOfFortuneSynchronizer;

    public int TicketAmount => data.ticketAmount;
    public int PerformedFreeSpins => data.performedFreeSpins;
    public int PerformedAdSpins => data.performedAdSpins;
    public float FreeCoolDownTimer => data.freeCoolDownTimer;
    public float AdCoolDownTimer => data.adCoolDownTimer;
    public WheelOfFortuneValueData Config => WheelOfFortuneConfig.Values;

    protected override void OnCreated() => StartTimer();

    /// <summary>
    /// Calling this again is harmless: a routine already stored is kept, so time is never counted
    /// twice.
    /// </summary>
    public void StartTimer() => timerRoutine ??= StartRoutine(Ticking());

    IEnumerator Ticking()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Seconds that pass without a current game state are not counted.
            if (GameState.Current is not null)
                IncrementCooldownTimers();
        }
    }

    public bool FreeSpinAvailable() => data.performedFreeSpins < Config.FreeSpinCount;

    public void IncrementFreeSpins()
    {
        data.performedFreeSpins++;
        // Spending the last free spin starts the cooldown from zero. This also discards time that
        // a load added while spins were still left.
        if (!FreeSpinAvailable())
            data.freeCoolDownTimer = 0;
    }

    public void IncrementAdSpins() => data.performedAdSpins++;

    public bool AdSpinAvailable() => true;

    /// <summary>
    /// The tickets are added even without an action; the action only records the flow.
    /// </summary>
    public void GrantTickets(int amount, BaseCoreAction? baseCoreAction)
    {
        data.ticketAmount += amount;
        baseCoreAction?.AddResourceFlow(new SpinTokenFlow(amount, TransactionVector.IN));
    }

    /// <summary>Callers check that a ticket is owned.</summary>
    public void UseTicket(BaseCoreAction? baseCoreAction)
    {
        data.ticketAmount--;
        baseCoreAction?.AddResourceFlow(new SpinTokenFlow(1, TransactionVector.OUT));
    }

    public void GrantFreeSpins() => (data.freeCoolDownTimer, data.performedFreeSpins) = (0, 0);

    public void GrantAdSpins() => (data.adCoolDownTimer, data.performedAdSpins) = (0, 0);

    public void IncrementCooldownTimers()
    {
        // The timer stands still while a free spin is left. With one spin and a cooldown of 3600,
        // using it starts the count, and the 3600th tick clears both the timer and the used spins.
        if (FreeSpinAvailable())
            return;
        data.freeCoolDownTimer++;
        if (FreeCooldownOver())
            (data.freeCoolDownTimer, data.performedFreeSpins) = (0, 0);
    }

    public bool FreeCooldownOver() => data.freeCoolDownTimer >= Config.FreeSpinCooldown;

    public bool AdCooldownOver() => data.adCoolDownTimer >= Config.AdSpinCooldown;

    /// <summary>
    /// Joins the fields with @, for example 3@1@0@120@0 for three tickets, one free spin used and
    /// 120 seconds run. The invariant culture keeps the decimal point the same on every device, as
    /// loading expects.
    /// </summary>
    public string SaveToString()
    {
        static string Count(int value, string name) =>
            Checkers.CheckedAmount(value, 0, int.MaxValue, name).ToString(CultureInfo.InvariantCulture);
        static string Timer(float value, string name) =>
            Checkers.CheckedAmount(value, 0, float.MaxValue, name).ToString(CultureInfo.InvariantCulture);
        var text = string.Join(
            '@',
            Count(data.ticketAmount, nameof(data.ticketAmount)),
            Count(data.performedFreeSpins, nameof(data.performedFreeSpins)),
            Count(data.performedAdSpins, nameof(data.performedAdSpins)),
            Timer(data.freeCoolDownTimer, nameof(data.freeCoolDownTimer)),
            Timer(data.adCoolDownTimer, nameof(data.adCoolDownTimer))
        );
        Log.Info("Saved WoF. Spins: " + data.performedFreeSpins + " secs: " + data.freeCoolDownTimer);
        return text;
    }

    /// <summary>Offline time counts on both timers; counts that are no whole numbers fail the load.</summary>
    public void LoadFromString(string? saveString, int timePassed, bool visitingMode)
    {
        // An empty save leaves the present values as they are.
        if (string.IsNullOrEmpty(saveString))
        {
            Log.Info("No save data for WoF.");
            return;
        }
        var fields = saveString.Split('@');
        // Further fields are ignored, but fewer than five stop the load before any value is
        // changed.
        if (fields.Length < 5)
            throw new FormatException($"The wheel's save {saveString} has {fields.Length} fields");
        data.ticketAmount = int.Parse(fields[0], CultureInfo.InvariantCulture);
        data.performedFreeSpins = int.Parse(fields[1], CultureInfo.InvariantCulture);
        data.performedAdSpins = int.Parse(fields[2], CultureInfo.InvariantCulture);
        // 120 saved seconds and 600 away give 720. If that passes the cooldown, the spins return
        // at the next tick, not here.
        data.freeCoolDownTimer = Seconds(fields[3]) + timePassed;
        data.adCoolDownTimer = Seconds(fields[4]) + timePassed;
        Log.Info(
            "Loaded WoF. Spins: "
                + data.performedFreeSpins
                + " secs: "
                + data.freeCoolDownTimer
                + " passed: "
                + timePassed
        );
    }

    /// <summary>
    /// Unlike the counts, a timer that cannot be read becomes 0 and the load goes on.
    /// </summary>
    static float Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
