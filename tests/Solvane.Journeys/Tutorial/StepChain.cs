namespace Solvane.Journeys;

/// <summary>A small chain of tutorial steps run in a game, and what its hands point at.</summary>
static class StepChain
{
    public static TutorialUIController_QRN Overlay => TutorialUIController_QRN.Instance;

    public static StepTag? Current() =>
        TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep?.stepInfo.StepTag;

    /// <summary>What the hand over the interface points at.</summary>
    public static SceneObject? Pointed => Overlay.tutorialArrowUI.Shown?.Target;

    /// <summary>The middle of the hand over the interface as drawn, in pixels; none while it is hidden.</summary>
    public static Vector2? HandMiddle() =>
        Interface
            .Visible()
            .Where(placed =>
                placed.Graphic is Image && placed.Node.Owner.GetInParents<Animator>()?.Owner.Name == "Hand"
            )
            .Select(placed => (Vector2?)Vector2.Transform(placed.Node.LocalRect.Center, placed.Matrix))
            .FirstOrDefault();

    /// <summary>Where the finger of the hand over the interface touches, in pixels; none while it is hidden.</summary>
    public static Vector2? Fingertip() =>
        Interface
            .Visible()
            .Where(placed =>
                placed.Graphic is Image && placed.Node.Owner.GetInParents<Animator>()?.Owner.Name == "Hand"
            )
            .Select(placed => (Vector2?)Vector2.Transform(Vector2.Zero, placed.Matrix))
            .FirstOrDefault();

    /// <summary>The rectangle that holds the hand over the interface as drawn, in pixels; none while it is hidden.</summary>
    public static Rect? HandBounds() =>
        Interface
            .Visible()
            .Where(placed =>
                placed.Graphic is Image && placed.Node.Owner.GetInParents<Animator>()?.Owner.Name == "Hand"
            )
            .Select(placed =>
            {
                var rect = placed.Node.LocalRect;
                return Rect.Between(
                        Vector2.Transform(rect.Min, placed.Matrix),
                        Vector2.Transform(rect.Max, placed.Matrix)
                    )
                    .Union(
                        Rect.Between(
                            Vector2.Transform(new(rect.X, rect.YMax), placed.Matrix),
                            Vector2.Transform(new(rect.XMax, rect.Y), placed.Matrix)
                        )
                    );
            })
            .Aggregate((Rect?)null, (all, one) => all?.Union(one) ?? one);

    /// <summary>The term of the guide's small cloud, while one is open.</summary>
    public static string? CloudTerm() =>
        new[] { UiPanel.TutorialHudAvatarPanel, UiPanel.TutorialHudAvatarSidePanel }
            .Where(UIManager.IsOnStack)
            .Select(panel => UIManager.Find<TutorialHudAvatarPanelUI>(panel)?.bubbleLoc.Term)
            .FirstOrDefault(term => term != null);

    /// <summary>The hand on the island stands on this object.</summary>
    public static bool HandOn(SceneObject target) =>
        Overlay.Indicator is { } hand && hand.Parent == target && hand.LocalScale != Vector3.Zero;

    public static bool HandOn(RotatableObject placed) => HandOn(placed.Owner);

    /// <summary>Links the steps in the order given where they have no link yet and resumes the chain at the first, as a save would.</summary>
    public static void Run(params SolvaneTutorialStep[] steps)
    {
        for (var i = 0; i + 1 < steps.Length; i++)
            steps[i].NextStep ??= steps[i + 1];
        TutorialController_QRN.Database = new() { linearSteps = [.. steps] };
        var tutorial = TutorialController_QRN.Instance;
        tutorial.Enable = true;
        tutorial.Load(new Save { LinearTutorialStepTag = $"{steps[0].StepTag}" });
    }
}
