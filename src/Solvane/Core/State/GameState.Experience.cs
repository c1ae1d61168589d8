namespace Solvane;

public sealed partial class GameState
{
    private const int LastTabledLevel = 50;
    private const int ExperienceStepPastTable = 11000;

    /// <summary>Entry L is the experience that completes level L.</summary>
    private static readonly int[] expForLevel =
    [
        0,
        9,
        10,
        40,
        50,
        80,
        120,
        210,
        283,
        478,
        605,
        884,
        1231,
        1970,
        2095,
        3139,
        3418,
        4150,
        4750,
        5400,
        6150,
        7800,
        9100,
        10640,
        12250,
        13690,
        15440,
        17890,
        20110,
        23410,
        26090,
        29020,
        32380,
        35410,
        38720,
        42190,
        45210,
        48950,
        54850,
        61830,
        67900,
        74990,
        81500,
        94450,
        100770,
        110940,
        119550,
        129450,
        138100,
        148440,
        157100,
        170000,
    ];

    private readonly ExpAnalyticsController expAnalyticsController = new();

    public int actualLevel = 1;

    /// <summary>Experience within the current level, not a lifetime total.</summary>
    public int ExperienceAmount;

    /// <summary>The highest level whose requirement a whole number holds; a save past it is damaged.</summary>
    public static int LastLevel =>
        LastTabledLevel + (int.MaxValue - expForLevel[LastTabledLevel]) / ExperienceStepPastTable;

    /// <summary>Whether a save's level and experience can be played: a level up to the last, and no more experience than the last level needs.</summary>
    public static bool IsProgressInRange(int level, int experience) =>
        level >= 1 && level <= LastLevel && experience <= GetExpForLevel(LastLevel);

    public static int GetExpForLevel(int level) =>
        level <= LastTabledLevel
            ? expForLevel[level]
            : expForLevel[LastTabledLevel] + (level - LastTabledLevel) * ExperienceStepPastTable;

    /// <summary>All the experience up to and including a level.</summary>
    public static int GetExpToLevel(int level) => Enumerable.Range(0, level + 1).Sum(GetExpForLevel);

    /// <summary>How many levels an amount of experience reaches into, the one it ends in included.</summary>
    public static int GetLevelAmountForXP(int xp, int startingLevel)
    {
        var count = 0;
        for (long sum = 0; xp >= sum; count++)
            sum += GetExpForLevel(Math.Max(0, startingLevel + count));
        return count;
    }

    /// <summary>Experience gained on a visit waits for the return home to raise the level.</summary>
    public void AddExperience(int amount, EconomySource source, bool updateCounter = true)
    {
        if (amount <= 0)
            return;

        ExperienceAmount += amount;
        if (updateCounter)
        {
            Sounds.PlayCollectXP();
            RefreshXPBar();
        }

        if (!IsMapVisiting)
        {
            CheckIfLevelUP();
            CheckExpDependantTutorial();
        }

        AnalyticsParameters.userXP = ExperienceAmount;
        Analytics.ReportInGameItem(EconomyAction.Earn, ResourceType.Exp, source, amount);
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayXP, source, ReportType.earn, amount);
    }

    public void CheckIfLevelUP()
    {
        while (!IsMapVisiting && ExperienceAmount >= GetExpForLevel(actualLevel))
        {
            ExperienceAmount -= GetExpForLevel(actualLevel);
            LevelUp();
        }
    }

    public void CheckExpDependantTutorial()
    {
        var progress = new ExpAmountChangedEventArgs(actualLevel, ExperienceAmount);
        NotificationCenter.Instance.ExpAmountChanged.Raise(progress);
        expAnalyticsController.ExpAmountChanged_Notification(progress);
    }

    /// <summary>Grants what completes the level below <paramref name="level"/>.</summary>
    public void LevelTo(int level, EconomySource source)
    {
        var amount = actualLevel < level ? GetExpForLevel(level - 1) - ExperienceAmount : 0;
        if (amount < 1)
            return;

        AddResource(ResourceType.Exp, amount, source);
        FlyToCounter(ResourceType.Exp, amount, delay: 0);
    }
}
