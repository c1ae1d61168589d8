namespace Solvane;

public enum BadgeType
{
    Empty,
    WaitingForNewClient,
    NewClient,
    TreatmentToStart,
    TreatmentInProgress,
    TreatmentFinished,
    BeautyPackFinished,
    ChapterCompleted,
    TipReadyToCollect,
    SmallTalk,
    LastSmallTalk,
    IncomeToCollect,
    StorageUpgradePossible,
    TreatmentShowStars,
    ClientsReadyToTreat,
    NewWave,
    RemoveObjectAdReady,
    ClientAutoDiscardWillBeSoon,
    WaveFinished,
    WatchAdvertise,
    ClientsPremiumReadyToTreat,
    ReadyToUnlock,
}

/// <summary>The kind of object that carries a badge.</summary>
public enum BadgeParent
{
    Default = -1,
    RelaxHut,
    TreatmentRoom,
    IncomeStations,
    Storage,
    Obstacle,
    RotatableToUnlock,
}

/// <summary>What one badge shows. The default value is the empty badge.</summary>
public record struct BadgeImageData
{
    public BadgeType badgeType;
    public Sprite? badgeBackground;
    public Sprite? badgeIcon;
    public Vector3 badgeIconScale;

    /// <summary>Degrees.</summary>
    public Vector3 badgeIconRotate;
    public Sprite? badgeSubIcon;
    public string? text;
    public bool isRoomColliderEnabled;
    public bool isMainColliderEnabled;
    public Action? onClickAction;

    /// <summary>How many of <see cref="packSize"/> stars are lit.</summary>
    public int treatmentsCompleted;
    public int packSize;
    public bool isGlowActive;
    public bool hasPremiumTimer;

    readonly (BadgeType, Sprite?, Sprite?, int, int) Picture =>
        (badgeType, badgeIcon, badgeSubIcon, packSize, treatmentsCompleted);

    /// <summary>Only what changes the picture counts.</summary>
    public readonly bool Equals(BadgeImageData other) => Picture.Equals(other.Picture);

    public override readonly int GetHashCode() => Picture.GetHashCode();
}
