namespace Solvane.Dev;

/// <summary>
/// Finds what is wrong with the tutorial's guidance as it stands: a hand that points beside what it asks for, or at
/// something covered, and a cloud of Ann's that lies under a screen or over what the player must read or press.
/// </summary>
public static class TutorialInspector
{
    const float LeastAlpha = .3f;

    /// <summary>How far, in canvas units, a fingertip may stand outside what it points at.</summary>
    const float Reach = 16;

    /// <summary>A thing is covered once the cloud hides this share of it.</summary>
    const float CoveredShare = .12f;

    /// <summary>Things at least this share of the screen each way are screens and backgrounds, not things.</summary>
    const float ScreenSized = .6f;

    static TutorialUIController_QRN? Overlay => TutorialUIController_QRN.Instance;

    public static List<string> Problems()
    {
        if (Overlay is null)
            return [];
        var shown = Interface.Visible().ToList();
        return [.. HandOverInterface(shown), .. HandOnIsland(shown), .. Cloud(shown)];
    }

    static Rect ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    static IEnumerable<string> HandOverInterface(List<PlacedNode> shown)
    {
        if (Overlay!.tutorialArrowUI.Shown is not { } arrow)
            yield break;
        var (target, animation) = arrow;
        // The hand hangs under what it points at: its own glove is no part of the target.
        var targetNodes = shown.Where(placed =>
            placed.Node.Owner.IsInside(target) && !IsHand(placed.Node.Owner) && placed.Alpha >= LeastAlpha
        );
        if (!targetNodes.Any())
        {
            yield return $"the hand points at {target.Name}, which does not show";
            yield break;
        }
        var bounds = targetNodes.Select(placed => placed.Bounds).Aggregate((a, b) => a.Union(b));
        if (!bounds.Overlaps(ScreenRect))
            yield return $"the hand points at {target.Name}, which is off screen";
        else if (Targets.Locate(target) is null)
            yield return $"the hand points at {target.Name}, which is covered by {CoverOf(bounds.Center)}";
        // The pointing hand's finger stays on its target through the whole bob: at its top too, not only at rest.
        if (Overlay.tutorialArrowUI.FingerOnScreen is var (rest, top))
        {
            foreach (
                var (moment, at) in (ReadOnlySpan<(string, Vector2)>)[("at rest", rest), ("at the top of its bob", top)]
            )
                if (!bounds.Contains(at))
                {
                    yield return $"the hand points beside {target.Name} {moment}: its finger is at {Pixel(at)}, the target at {bounds}";
                    yield break;
                }
        }
        if (IsSwipe(animation) || Fingertip(shown, target) is not { } tip)
            yield break;
        // The finger as drawn lies on the way that the bob is reckoned to take, or the check above reckons wrongly.
        if (
            Overlay.tutorialArrowUI.FingerOnScreen is var (from, to)
            && Distance(tip, from, to) > OffTheBob * ScreenCanvas.Scale
        )
            yield return $"the hand's finger is drawn at {Pixel(tip)}, off its bob from {Pixel(from)} to {Pixel(to)}";
        if (!bounds.Expanded(Reach * ScreenCanvas.Scale).Contains(tip))
            yield return $"the hand points beside {target.Name}: its finger is at {Pixel(tip)}, the target at {bounds}";
        else if (!ScreenRect.Contains(tip))
            yield return $"the hand's finger on {target.Name} is off screen";
    }

    /// <summary>Where the finger of the hand over the interface touches, in pixels from the bottom left.</summary>
    static Vector2? Fingertip(List<PlacedNode> shown, SceneObject target)
    {
        foreach (var placed in shown)
            if (
                placed.Graphic is Image
                && placed.Node.Owner.Parent is { } hand
                && hand.Parent == target
                && hand.Name == "Hand"
                && hand.Get<Animator>() is not null
            )
                return Vector2.Transform(Vector2.Zero, placed.Matrix);
        return null;
    }

    static IEnumerable<string> HandOnIsland(List<PlacedNode> shown)
    {
        if (
            Overlay!.FingerOnIsland() is not { } tip
            || Overlay.Indicator.OrNull() is not { } hand
            || hand.Parent is not { } parent
        )
            yield break;
        var animation = hand.Get<Animator>()?.Current?.Name ?? "";
        var name = parent.GetInParents<RotatableObject>()?.Tag ?? parent.Name;
        if (!ScreenRect.Contains(tip))
        {
            yield return $"the hand on {name} is off screen";
            yield break;
        }
        if (Interface.HitTest(tip) is { } cover && !IsTutorialOwn(cover))
            yield return $"the hand on {name} is covered by {cover.Path}";
        if (Enum.TryParse<TutorialUIController_QRN.HandAnimType>(animation, out var type) && IsSwipe(type))
            yield break;
        // A hand on a placed thing has its finger on it or on its bubble, where a tap reaches it and nothing in front
        // of it. A hand on a spot of the map points at the ground there, whatever stands on it.
        var placed = parent.GetInParents<RotatableObject>();
        var thing = placed?.Owner;
        if (
            thing is null
            && (parent == SolvaneAreasMapController.Map?.Owner || parent.GetInChildren<Collider>() is null)
        )
            yield break;
        thing ??= parent;
        var touched = Picking.At(tip)?.Owner;
        var bubble = placed?.GetBadgeController()?.Owner;
        if (touched?.IsInside(thing) != true && (bubble is null || touched?.IsInside(bubble) != true))
            yield return $"the hand on {name} has its finger on {touched?.Path ?? "nothing"}, not on {name}";
    }

    /// <summary>How far, in canvas units, the finger as drawn may lie from the way that its bob is reckoned to take.</summary>
    const float OffTheBob = 2;

    static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var along = way == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * way);
    }

    static bool IsSwipe(TutorialUIController_QRN.HandAnimType animation) =>
        animation.ToString().StartsWith("swipe", StringComparison.Ordinal);

    static IEnumerable<string> Cloud(List<PlacedNode> shown)
    {
        // A step that is shown with a cloud has it on screen while it waits, once its delay has passed.
        if (
            Bot.GuidingStep
                is {
                    IsActive: true,
                    stepInfo:
                    { StepInfoType: StepInfoType.InGamePopup, hideSmallCloudWhenAnyPopupOnStackOn: false } info
                }
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
        )
            yield return $"Ann's words for {info.StepTag} do not show, over [{string.Join(", ", UIManager.Stack.Select(panel => panel.panelType))}]";
        foreach (var panel in (UiPanel[])[UiPanel.TutorialHudAvatarPanel, UiPanel.TutorialHudAvatarSidePanel])
        {
            if (
                !UIManager.IsOnStack(panel)
                || UIManager.Find<TutorialHudAvatarPanelUI>(panel) is not { } cloud
                || !cloud.Owner.ActiveInHierarchy
                || cloud.bubble.LocalScale.X < .9f
            )
                continue;
            var owner = cloud.Owner;
            var parts = shown
                .Where(placed =>
                    placed.Node.Owner.IsInside(cloud.bubble) || placed.Node.Owner.IsInside(cloud.avatarPivot)
                )
                .ToList();
            if (parts.Count == 0)
                continue;
            var (bubble, face) = (Bounds(shown, cloud.bubble), Bounds(shown, cloud.avatarPivot));
            // Under the vignette's shade nothing can be pressed and the cloud may lie, where the light leaves it no
            // other room; over what the light shows, or over another's words, never.
            var vignette = UIManager.IsOnStack(UiPanel.TutorialFocusVignette)
                ? UIManager.PanelObject(UiPanel.TutorialFocusVignette)
                : null;
            var lit = TutorialHudAvatarPanelUI.LitPart(vignette);
            var last = shown.FindLastIndex(placed => placed.Node.Owner.IsInside(cloud.bubble));
            var words = string.Join(' ', cloud.bubbleLoc.PlainText.Split('\n')).Trim();
            foreach (var (index, placed) in shown.Index())
            {
                var node = placed.Node.Owner;
                if (node.IsInside(owner) || IsHand(node) || placed.Alpha < LeastAlpha || IsScreenSized(placed.Bounds))
                    continue;
                var shaded = lit is { } light && !placed.Bounds.Overlaps(light);
                var what =
                    placed.Graphic is Label { Text: not "" } label ? $"\"{label.PlainText.ReplaceLineEndings(" ")}\""
                    : node.Get<CustomButton>() is { Enabled: true } && placed.Graphic is Image { Skin: not null }
                        ? node.Name
                    // A picture that answers a press, as the delivery's car.
                    : placed.Graphic is Image { Sprite: not null }
                    && node.GetInParents<TouchHandler>() is { Enabled: true }
                        ? node.Path
                    : null;
                var area = placed.Graphic is Label shownLabel ? placed.ToPixels(shownLabel.TextRect) : placed.Bounds;
                var hidden = Math.Max(TutorialCloudPlacer.Share(area, bubble), TutorialCloudPlacer.Share(area, face));
                // Another's speech card is their words, however little of its lines the cloud reaches.
                if (TutorialHudAvatarPanelUI.IsSpeechCard(node) && hidden > TutorialCloudPlacer.TextShare)
                    yield return $"Ann's cloud lies over the words of {node.Path}";
                else if (
                    index > last
                    && placed.Graphic is Image { Sprite: not null } or Image { Skin: not null }
                    && TutorialCloudPlacer.Share(bubble, area) > CoveredShare
                )
                    yield return $"Ann's words \"{words}\" lie under {node.Path}";
                else if (what is not null && !shaded && index < last && hidden > CoveredShare)
                    yield return $"Ann's cloud covers {what}";
            }
            // A popup's title tab and its tabs stay whole: the cloud touches neither.
            foreach (
                var title in shown
                    .Where(placed => placed.Alpha >= LeastAlpha && !placed.Node.Owner.IsInside(owner))
                    .GroupBy(placed => TutorialHudAvatarPanelUI.TitleOrTabsOf(placed.Node.Owner))
                    .Where(group => group.Key is not null)
            )
                if (
                    title.Select(placed => placed.Bounds).Aggregate((a, b) => a.Union(b)) is var tab
                    && (tab.Overlaps(bubble) || (face.Width > 0 && tab.Overlaps(face)))
                )
                    yield return $"Ann's cloud covers {title.Key!.Path}";
            if (
                lit is { } hole
                && Math.Max(TutorialCloudPlacer.Share(hole, bubble), TutorialCloudPlacer.Share(hole, face))
                    > CoveredShare
            )
                yield return $"Ann's cloud covers what the light shows";
        }
    }

    static Rect Bounds(List<PlacedNode> shown, SceneObject node) =>
        shown
            .Where(placed => placed.Node.Owner == node)
            .Select(placed => placed.Bounds)
            .DefaultIfEmpty(default)
            .First();

    static bool IsScreenSized(Rect bounds) =>
        bounds.Width >= Screen.Width * ScreenSized && bounds.Height >= Screen.Height * ScreenSized;

    static bool IsHand(SceneObject node) =>
        node.GetInParents<Animator>() is { } animator && animator.Owner.Name == "Hand";

    static bool IsTutorialOwn(SceneObject node) =>
        node.GetInParents<UIComponent>()?.panelType
            is UiPanel.TutorialHudAvatarPanel
                or UiPanel.TutorialHudAvatarSidePanel
                or UiPanel.TutorialFocusVignette;

    static string CoverOf(Vector2 point) =>
        (Interface.HitTest(point) ?? Picking.At(point)?.Owner)?.Path ?? "nothing that shows";

    static string Pixel(Vector2 point) => $"px:{point.X:0},{Screen.Height - point.Y:0}";
}
