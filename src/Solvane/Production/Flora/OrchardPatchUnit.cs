/*
 * Shows one closed strip of the orchard and turns a tap into either its opening or a message,
 * depending on the player's level. Build makes the object; the orchard's manager spawns it, sets
 * isOrchardOpen and then calls UpdateTapArea. isClosed changes only in Show, which keeps the
 * brambles and the tap area in step with it. Nothing is saved here: the state is worked out again
 * from the level at start and at each visiting event.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>A part of the orchard behind brambles. It opens with a tap once the player's level reaches it, and until then says from which level.</summary>
public sealed class OrchardPatchUnit : WorldTap
{
    const string UnlocksAtLevelTerm = "UNLOCKS_AT_LEVEL";
    const float OpeningScale = 1.4f;
    const string ClosedArt = "orchard_patch";

    public int unlockLevel;
    public int minRowXPos,
        maxRowXPos;
    public SceneObject closeSprite = null!;
    public Vector3 _particleSpawnPosition;

    /// <summary>Whether the orchard itself is open; until it is, its own padlock takes the taps.</summary>
    public Func<bool> isOrchardOpen = () => true;

    Collider? collider;
    Routine? mouseDownRoutine;
    /// <summary>
    /// Starts closed like the brambles that Build adds, so at game start a level that is too low
    /// needs no call to Show.
    /// </summary>
    bool isClosed = true;

    Collider Collider => collider ??= Owner.Require<BoxCollider>();

    public bool IsOpen => !isClosed;

    static bool IsVisiting => SolvaneAreasMapController.Map.VisitingMode;

    static int Level => GameState.Instance.actualLevel;

    protected override void OnStart()
    {
        // Unsubscribing first keeps a single subscription should this run again.
        VisitingController.InVisitingState -= RefreshStateOnVisitingOther;
        VisitingController.InVisitingState += RefreshStateOnVisitingOther;
        RefreshStateOnGameStart();
    }

    protected override void OnDestroyed() => VisitingController.InVisitingState -= RefreshStateOnVisitingOther;

    public bool Contains(RotatableObject? obj) =>
        obj != null && obj.position.x >= minRowXPos && obj.position.x <= maxRowXPos;

    /// <summary>
    /// During a visit isClosed follows the host's level, so the player's own level is checked as
    /// well.
    /// </summary>
    public bool IsRotatableObjectEnabledOnHomeMap(RotatableObject? obj) =>
        Level >= unlockLevel && !isClosed && Contains(obj);

    public void RefreshStateOnGameStart()
    {
        if (IsVisiting)
            RefreshStateOnVisitingOther(false, null);
        else if (Level >= unlockLevel)
            Show(isOpen: true);
    }

    /// <summary>
    /// The level comes from the visited save, or from the player when there is none: with
    /// unlockLevel 12, a host at level 15 shows the patch open to a player at level 8.
    /// </summary>
    public void RefreshStateOnVisitingOther(bool isVisiting, Save? visitSave) =>
        Show(isOpen: (visitSave?.Level ?? Level) >= unlockLevel);

    void Show(bool isOpen)
    {
        isClosed = !isOpen;
        closeSprite.SetActive(isClosed);
        UpdateTapArea();
    }

    /// <summary>
    /// Call this again whenever the answer of isOrchardOpen may have changed, since nothing here
    /// watches it.
    /// </summary>
    public void UpdateTapArea() => Collider.Enabled = isClosed && isOrchardOpen();

    public void RefreshStateOnClick()
    {
        if (IsVisiting || Level < unlockLevel)
            return;
        Show(isOpen: true);
        WorldEffects.Unpack(Owner.Position + _particleSpawnPosition, OpeningScale);
        NotificationCenter.Instance.OrchardPatchUnitUnlocked.Raise(new());
    }

    protected override void OnPress()
    {
        base.OnPress();
        // The level picks the outcome: too low and only this routine answers, with its message;
        // high enough and only the opening below does.
        RunMouseDownRoutine();
        RefreshStateOnClick();
    }

    public void RunMouseDownRoutine()
    {
        KillMouseDownRoutine();
        mouseDownRoutine = StartRoutine(MouseDown());
    }

    public void KillMouseDownRoutine() => StopRoutine(mouseDownRoutine);

    IEnumerator MouseDown()
    {
        yield return null;
        if (IsVisiting || CameraController.IsPointerOverInterface())
            yield break;
        if (Level < unlockLevel)
            MessageController.Instance.ShowMessage(Localization.Format(UnlocksAtLevelTerm, unlockLevel));
    }

    /// <summary>A closed patch: brambles over its tiles, and a tap area that keeps taps off the ground beneath.</summary>
    public static SceneObject Build(OrchardLayout.Patch patch, int minY, int maxY)
    {
        int width = patch.MaxRowXPos - patch.MinRowXPos + 1,
            depth = maxY - minY + 1;
        // Halfway between the first and last tile positions: columns 4 to 7 give a width of 4 and
        // a centre of 5.5.
        var centre = new Vector3(patch.MinRowXPos + (width - 1) / 2f, 0, minY + (depth - 1) / 2f);
        var root = new SceneObject($"OrchardPatch{patch.UnlockLevel}") { LocalPosition = centre };
        root.Add(
            new BoxCollider
            {
                Size = new(width, 1.2f, depth),
                Center = new(0, 0.6f, 0),
                Priority = 20,
            }
        );
        var brambles = root.AddChild("Closed");
        brambles.Add<ModelRenderer>().Show(ClosedArt, Facing.North);
        root.Add(
            new OrchardPatchUnit
            {
                unlockLevel = patch.UnlockLevel,
                minRowXPos = patch.MinRowXPos,
                maxRowXPos = patch.MaxRowXPos,
                closeSprite = brambles,
                _particleSpawnPosition = Vector3.UnitY,
            }
        );
        return root;
    }
}
