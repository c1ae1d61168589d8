namespace Solvane;

/// <summary>A character that walks the island cell by cell, along paths from the path finder.</summary>
public class BaseClientAI : ComponentController, IPathRequester
{
    /// <summary>Every initialized client, oldest first.</summary>
    public static readonly List<BaseClientAI> clients = [];

    public readonly StateManager walkingStateManager = new();
    public Animator anim = null!;
    public bool dirRight;

    /// <summary>Cells per second.</summary>
    public float speed = 2.5f;

    /// <summary>While false, arriving paths are dropped and a walk stands still. The path worker reads it.</summary>
    public volatile bool ListeningForPath;

    /// <summary>A walk that replaces the current one at the end of its step.</summary>
    internal BaseWalkingState? nextState;

    FigureRenderer figure = null!;
    Routine? RandomIdleAnimation;
    Routine? waitingAnimation;

    public static IEnumerable<SolvaneCharacterInfo> AllInfos =>
        clients.Select(client => client.BaseCharacterInfo).OfType<SolvaneCharacterInfo>();

    public BaseCharacterInfo BaseCharacterInfo { get; private set; } = null!;

    /// <summary>The cell that the client stands on or last passed.</summary>
    public Vector2i position { get; set; }

    public bool isMovementStopped => walkingStateManager.State == null;

    public static void ResetAllClients()
    {
        foreach (var client in clients.Where(client => client != null).ToList())
            client.IsoDestroy();
        clients.Clear();
    }

    public void Initialize(Vector2i cell)
    {
        TeleportTo(cell);
        BaseCharacterInfo = Owner.Require<BaseCharacterInfo>();
        anim = GetInChildren<Animator>()!;
        figure = GetInChildren<FigureRenderer>()!;
        ListeningForPath = false;
        clients.Add(this);
    }

    public override void IsoDestroy()
    {
        Routines.Kill(RandomIdleAnimation);
        ListeningForPath = false;
        clients.Remove(this);
        Owner.SetActive(false);
        Owner.Destroy();
    }

    /// <summary>Orders a path; <see cref="ReachedDestination"/> follows even when there is none.</summary>
    public void GoTo(Vector2i destination, PathType pathType)
    {
        Stand();
        if (pathType is PathType.GoHealingPath or PathType.GoHomePath)
            Routines.Kill(RandomIdleAnimation);
        engineController = EngineController.Instance;
        ListeningForPath = true;
        SolvaneAreasMapController.Map.OrderPath(this, position, destination, pathType);
    }

    public virtual void SetPath(InterLevelPathInfo? path)
    {
        if (ListeningForPath)
            engineController.AddTask(() => BeginWalk(path));
    }

    public void StopMovement()
    {
        nextState = null;
        walkingStateManager.State = null;
    }

    public void abortPath() => ListeningForPath = false;

    /// <summary>Ends the walk and ignores any path that is still on its way.</summary>
    public void Halt()
    {
        StopMovement();
        abortPath();
    }

    public void SetPosition(Vector2i cell) => position = cell;

    public virtual void TeleportTo(Vector2i cell)
    {
        position = cell;
        Owner.Position = cell.ToWorld();
    }

    public virtual void Notify(int id, object? parameters) { }

    public virtual void ReachedDestination() { }

    public void Stand()
    {
        SetAnimationDirection(dirRight);
        anim.Play(AnimHash.Stand_Idle);
    }

    public void UpdateFrontRightFlagsFrom(Rotation rotation) => dirRight = rotation is Rotation.North or Rotation.South;

    /// <summary>Turns the figure the way it walks, and notes to which side of the screen it will face when it stops.</summary>
    public void UpdateAnimationDirection(Vector3 from, Vector3 to)
    {
        dirRight = to.Z != from.Z ? to.Z < from.Z : to.X >= from.X;
        if (to != from)
            figure.Face(to - from);
    }

    /// <summary>A standing client shows the player their face, turned to one side or the other.</summary>
    public void SetAnimationDirection(bool right) => figure.Face(right ? -Vector3.UnitZ : -Vector3.UnitX);

    public void SetHealingAnimation(TreatmentRoom room)
    {
        UpdateFrontRightFlagsFrom(room.actualRotation);
        SetAnimationDirection(dirRight);
        Owner.Position = room.GetMachinePositionForClient();
    }

    /// <summary>Lies on the bed's first child; without a bed the client is hidden.</summary>
    public void LayInBed(RotatableObject hut, SceneObject? bed)
    {
        UpdateFrontRightFlagsFrom(hut.actualRotation);
        SetActive(bed != null);
        if (bed == null)
            return;
        var mattress = bed.Children[0];
        Owner.Position = mattress.Position;
        anim.Owner.LocalScale = mattress.LocalScale;
        anim.Play(AnimHash.Bed_Idle);
        Routines.Kill(RandomIdleAnimation);
        RandomIdleAnimation = Routines.Run(FidgetInBed());
    }

    public void StartWaitingAnimations()
    {
        Stand();
        StopRoutine(waitingAnimation);
        waitingAnimation = StartRoutine(FidgetWhileWaiting());
    }

    protected override void OnUpdate() => walkingStateManager.Update();

    protected override void OnDestroyed() => clients.Remove(this);

    static Wait Between(float least, float most) => Wait.Seconds(Rng.Cosmetic.Between(least, most));

    void BeginWalk(InterLevelPathInfo? path)
    {
        if (IsDestroyed || !clients.Contains(this))
            return;
        var walk = new BaseWalkingState(this, path, speed);
        if (isMovementStopped)
            walkingStateManager.State = walk;
        else
            nextState = walk;
    }

    IEnumerator FidgetWhileWaiting()
    {
        yield return Between(3, 6);
        while (anim.IsIn(AnimHash.Stand_Idle))
        {
            var draw = Rng.Cosmetic.NextSingle();
            if (draw >= 0.33f)
                anim.Play(draw >= 0.66f ? AnimHash.Stand_Idle_Waiting : AnimHash.Stand_Idle_Hi);
            yield return Between(10, 12);
        }
    }

    IEnumerator FidgetInBed()
    {
        yield return Between(3, 12);
        while (anim != null && anim.IsIn(AnimHash.Bed_Idle))
        {
            if (Rng.Cosmetic.NextSingle() >= 0.5f)
            {
                anim.Play(AnimHash.Bed_Idle_03);
                yield return Between(10, 30);
            }
            anim.OrNull()?.Play(AnimHash.Bed_Idle_02);
            yield return Between(10, 30);
        }
    }
}
