namespace Solvane;

/// <summary>A staff skill, as the rest of the game sees it.</summary>
public interface IModificatorData
{
    ModificatorType Type { get; }

    /// <summary>The number of upgrades.</summary>
    int Level { get; }

    int MaxLevel { get; }

    Sprite GetSprite();

    /// <summary>A format whose {0} is a room's or a building's name.</summary>
    string GetDesc();

    string GetTitle();

    string GetLockitKey();

    float GetValue();

    /// <summary>The percentage shown for a level.</summary>
    int GetPrettyValue(int targetLevel);

    /// <param name="tag">The staff member who pays.</param>
    void Upgrade(StoryCharacter.StoryCharacterTag tag);

    bool LoadFromString(string saveString);

    string SaveToString();

    UpgradeUnitData.RarityFrame GetRarityType();

    bool IsUnlocked();

    bool UseServiceNameInTooltip();

    bool CouldBeUpgraded();

    int UnlockLevel();

    /// <summary>What a locked skill says when tapped: the level it opens at, or what else it waits for.</summary>
    string LockedText();
}
