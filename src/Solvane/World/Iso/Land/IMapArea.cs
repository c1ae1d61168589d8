namespace Solvane;

public enum SingleRectAreaState
{
    locked_or_ready_to_unlock,

    /// <summary>Paid for: counting down, or waiting to be unwrapped.</summary>
    unlocking,
}

/// <summary>A piece of land for sale.</summary>
public interface IMapArea
{
    int GetID();
    string GetAreaName();
    ExpansionType GetExpansionType();

    IEnumerable<RectWallInfo> GetRectangles();
    Vector3 GetRectStartPoint();

    /// <summary>The corner beyond the last column, on the first row.</summary>
    Vector3 GetRectPos();
    Vector3 GetRectSize();
    Vector3 GetRectMidPos();
    int GetTilesCount();
    bool ContainsPoint(int x, int y);
    bool ContainsPoint(Vector2i tile);

    /// <summary>Whether a side of the piece touches owned land.</summary>
    bool CanBuy(bool fromTemp);
    SingleRectAreaState GetState();
    void SetState(SingleRectAreaState state);
    float GetUnlockingTime();
    void SetUnlockingTime(float seconds);
    float GetUnlockingTimLeft();
    void SetUnlockingTimeLeft(float seconds);
    int GetExpandCost();
    void SetExpandCost(int coins);
    int GetExpReward();

    void SetParent(SceneObject? parent);
    void UpdateSign(List<RectWallInfo>? availableAreas);
    void OnTap();
    void OnUpdate(bool forceEnd);
    void IsoDestroy();
    void DelayedIsoDestroy();
}
