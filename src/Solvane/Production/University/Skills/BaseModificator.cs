using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>A skill of one staff member, raised one level at a time with that member's service cards.</summary>
public abstract class BaseModificator : IModificatorData
{
    public const string LOCKIT_TEMPLATE = "BEAUTY_UNIVERSITY/BU_SKILL_{0}{1}";
    public const string DESC_APPENDER = "_DESC";
    const string UnlocksAtLevelTerm = "UNLOCKS_AT_LEVEL";

    /// <summary>What the value does to what it touches.</summary>
    public enum BOOST_TYPE
    {
        /// <summary>A plain amount.</summary>
        BONUS,

        /// <summary>Multiplies a time.</summary>
        FASTER,

        /// <summary>Multiplies a reward.</summary>
        MORE,
    }

    public ModificatorType Type { get; protected init; }
    public int Level { get; protected set; }

    /// <summary>The owner; <c>Default</c> for a shared skill.</summary>
    public readonly StoryCharacterTag characterTag;

    protected BaseModificator(StoryCharacterTag characterTag, ModificatorType type) =>
        (this.characterTag, Type) = (characterTag, type);

    public int MaxLevel => AlgorithmHolder.GetModificatorMaxUpgradeLevel(characterTag, Type);

    protected int StepOnLevel => AlgorithmHolder.GetModificatorStep(characterTag, Type);

    protected bool IsMassage => characterTag == StoryCharacterTag.massage_character;

    public abstract Sprite GetSprite();

    public abstract string GetLockitKey();

    public abstract UpgradeUnitData.RarityFrame GetRarityType();

    public abstract BOOST_TYPE GetBoostType();

    public string GetTitle() => Localization.Get(string.Format(LOCKIT_TEMPLATE, GetLockitKey(), ""));

    public string GetDesc() => Localization.Get(string.Format(LOCKIT_TEMPLATE, GetLockitKey(), DESC_APPENDER));

    public float GetValue()
    {
        var percent = Level * StepOnLevel;
        return GetBoostType() switch
        {
            BOOST_TYPE.BONUS => percent,
            BOOST_TYPE.FASTER => Math.Clamp(100 - percent, 0, 100) / 100f,
            _ => 1 + percent / 100f,
        };
    }

    public int GetPrettyValue(int targetLevel) => targetLevel * StepOnLevel;

    public bool CouldBeUpgraded() => Level < MaxLevel;

    public virtual bool IsUnlocked() => GameState.Instance.actualLevel >= UnlockLevel();

    public virtual int UnlockLevel() => AlgorithmHolder.GetModificatorMinPlayerLevel(characterTag, Type);

    public string LockedText() =>
        GameState.Instance.actualLevel < UnlockLevel() || WaitsFor() is not { } text
            ? Localization.Format(UnlocksAtLevelTerm, UnlockLevel())
            : text;

    /// <summary>What a skill whose level is reached still waits for, if it waits for more than a level.</summary>
    protected virtual string? WaitsFor() => null;

    public virtual bool UseServiceNameInTooltip() => false;

    /// <summary>Reads an entry of the skill save string: the type's name, "^" and the level.</summary>
    public virtual bool LoadFromString(string saveString)
    {
        if (string.IsNullOrEmpty(saveString))
            return false;
        var parts = saveString.Split(UniversityModificatorsSynchronizer.LevelSeparator);
        Level = parts.Length > 1 && int.TryParse(parts[1], out var level) ? level : 0;
        return true;
    }

    public virtual string SaveToString() =>
        $"{Checkers.CheckedEnumValue(Type)}{UniversityModificatorsSynchronizer.LevelSeparator}{CheckedLevel(Level, "Level :")}";

    public virtual void Upgrade(StoryCharacterTag tag)
    {
        Level++;
        NotificationCenter.Instance.OnSkillUpgrade.Raise(new(characterTag, Type.IsUniversal()));
    }

    protected static int CheckedLevel(int level, string label) =>
        Checkers.CheckedAmount(level, -1, int.MaxValue, label);
}
