namespace Solvane;

/// <summary>A building with a mastery level, from which it computes its multipliers: treatment rooms and machines.</summary>
public abstract class MasterableRotatableObject : RotatableObject
{
    const char LevelSeparator = '/';
    const int MasteryPart = 2;

    int currentMasteryLevel;

    public int CurrentMasteryLevel => currentMasteryLevel;

    public MasterableConfigData? MasterableConfigData { get; set; }

    /// <summary>The game state asks every masterable building when the player reaches mastery's level; nothing happens.</summary>
    public virtual void SetMasteryProgressOnFirstTimeInSpecialCases() { }

    public void UpdateMasteryView() => RefreshMasteryView(false);

    public abstract void RefreshMasteryView(bool showAnimation);

    public abstract void UpdateMasteryMultipliers();

    public void Init(Rotations entry)
    {
        info = entry;
        MasterableConfigData = MasterySystemParser.Instance.GetMasterableConfigData(entry.infos.Tag);
        if (MasterableConfigData == null)
            Log.Error("masterableConfigData is null");
        SetMasteryLevel(1);
    }

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        Init(info);
        base.Initialize(info, position, rotation, state, shouldDisappear, false);
    }

    public override void InitializeFromSave(string save, Rotations info, float timePassed)
    {
        Init(info);
        base.InitializeFromSave(save, info, timePassed);
    }

    /// <summary>The level is the first piece of the record's third part; without one it is 0.</summary>
    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        var level =
            str.Split(';') is { Length: > MasteryPart } parts
            && parts[MasteryPart].Split(LevelSeparator).FirstOrDefault(piece => piece.Length > 0) is { } text
                ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture)
                : 0;
        SetMasteryLevel(level);
    }

    public string SaveToStringMastership() => $"{currentMasteryLevel}";

    public void SetMasteryLevel(int level)
    {
        if (MasterableConfigData == null)
        {
            Log.Error("MasterableConfigData is null");
            return;
        }
        currentMasteryLevel = Math.Max(level, 0);
        UpdateMasteryMultipliers();
        RefreshMasteryView(false);
    }

    /// <summary>1 without a curve of that kind; else the listed value for the level, or the curve's formula past the list.</summary>
    public float GetMasterableMultiplier(MasterableMultiplierType type, bool forNextLevel)
    {
        if (MasterableConfigData?.GetMasterableMultiplier(type) is not { } curve)
            return 1;
        int index = currentMasteryLevel + (forNextLevel ? 1 : 0) - curve.Threshold_Parameter_Min;
        var listed = curve.Parameters;
        if (listed.Length > 0 && index < listed.Length)
            return index < 0 ? listed[0]
                : index >= curve.Threshold_Parameter_Max ? listed[^1]
                : listed[index];

        int level = Math.Min(index, curve.Threshold_Parameter_Max - curve.Threshold_Parameter_Min);
        var (a0, a1, a2) = (curve.AlgorithmParameters[0], curve.AlgorithmParameters[1], curve.AlgorithmParameters[2]);
        return type == MasterableMultiplierType.Time
            ? AlgorithmHolder.GetMasterableMultiplierTime(a0, a2, level)
            : AlgorithmHolder.GetMasterableMultiplierCoins(a2, a1, level);
    }
}
