namespace Solvane;

/// <summary>Ann's face and a speech card beside it, pinned to a point of the screen over the running game.</summary>
public sealed class TutorialHudAvatarPanelUI : Component
{
    public const float DefaultY = .1388889f;
    static readonly Curve BubbleGrowth = Curve.Smooth((0, 0), (.18f, 1.06f), (.26f, 1));

    public SceneObject avatarPivot = null!;
    public Image avatar = null!;
    public ButtonUI avatarButton = null!;
    public Label bubbleLoc = null!;
    public SceneObject bubble = null!;
    public SceneObject panelRect = null!;
    public SceneObject? tapToContinue;
    public SceneObject? speechPoint;
    public ButtonUI? screenButton;
    Routine? bubbleRoutine;
    Routine? hintRoutine;
    Vector2 widePlace = new(.5f, DefaultY);
    Vector2? tallPlace;
    Vector2? placed;

    public Sprite? currentTutorialAvatar => avatar.Sprite;

    public void ResetPosition()
    {
        if (shapeShown != 0)
            ShowShape(0);
        SetPanelAnchorPosition(.5f, DefaultY);
    }

    public void SetPanelAnchorPosition(float y) => SetPanelAnchorPosition(.5f, y);

    /// <summary>Places the cloud's middle at a fraction of the screen, keeping all of it on the screen.</summary>
    public void SetPanelAnchorPosition(float x, float y) => SetPanelAnchorPosition(new(x, y), null);

    /// <summary>As above, with another place for a window taller than wide, kept as the window changes shape.</summary>
    public void SetPanelAnchorPosition(Vector2 wide, Vector2? tall)
    {
        (widePlace, tallPlace, placed) = (wide, tall, null);
        Place();
        // Placed anew, it looks at once, and for a moment after, at what it lies over as the step's screen settles.
        (rethinkIn, settling) = (0, SettleSeconds);
    }

    void Place()
    {
        var place = tallPlace is { } tall && ScreenCanvas.Size.Y > ScreenCanvas.Size.X ? tall : widePlace;
        if (placed == place)
            return;
        placed = place;
        var rect = panelRect.Rect;
        rect.SetAnchors(place, place);
        rect.AnchoredPosition = default;
        rect.Pivot = place;
    }

    /// <summary>An advertisement takes the whole screen for its seconds: her words wait, unseen, and come back with the game.</summary>
    public static bool AdvertisementPlays =>
        UIManager.IsPanelShown(UiPanel.PlaceholderAd) || UIManager.IsPanelShown(UiPanel.HouseAd);

    protected override void OnLateUpdate()
    {
        panelRect.GetOrAdd<CanvasGroup>().Alpha = AdvertisementPlays ? 0 : 1;
        if (tallPlace is not null)
            Place();
        if (Screen.Size != thoughtFor)
            (thoughtFor, settling) = (Screen.Size, SettleSeconds);
        rethinkIn -= Clock.RealDeltaTime;
        settling -= Clock.RealDeltaTime;
        if (rethinkIn > 0 && settling <= 0)
            return;
        rethinkIn = RethinkSeconds;
        KeepClear();
    }

    /// <summary>How often the cloud looks again at what lies under it, as screens open and settle.</summary>
    const float RethinkSeconds = .25f;

    /// <summary>In canvas units, kept free around a button.</summary>
    const float ButtonMargin = 10;

    /// <summary>In canvas units, kept free around a line of text.</summary>
    const float TextMargin = 6;

    /// <summary>In canvas units, kept free along the window's edges.</summary>
    const float EdgeMargin = 16;

    /// <summary>
    /// A button hidden, or the hand over the cloud, weighs as much as this many hidden lines of text; what the hand points
    /// at, thrice that.
    /// </summary>
    const float ButtonWeight = 10;

    /// <summary>A picture that answers a press, hidden or touched, weighs as much as a hidden line of text.</summary>
    const float PressedPictureWeight = 1;

    /// <summary>Things this share of the screen each way, or larger, are screens and backgrounds.</summary>
    const float ScreenSized = .6f;

    const float LeastAlpha = .3f;

    /// <summary>
    /// The widths of the words and the sizes of the face, in canvas units, that the cloud may take, its own first: where
    /// the screen leaves no gap for it, the same words on more lines, or beside a smaller face, may fit.
    /// </summary>
    static readonly (float Words, float Face)[] Shapes =
    [
        (TutorialHudAvatarPanelLayout.WordsWidth, TutorialHudAvatarPanelLayout.AvatarSize),
        (TutorialHudAvatarPanelLayout.WordsWidth, SmallFace),
        (760, SmallFace),
        (420, TutorialHudAvatarPanelLayout.AvatarSize),
        (420, SmallFace),
        (320, SmallFace),
    ];

    const float SmallFace = 104;

    /// <summary>
    /// For so long after the window changes shape, or the cloud is placed anew, it looks again every frame: the screens
    /// under it take a few frames to lay themselves out for the new shape.
    /// </summary>
    const float SettleSeconds = .3f;

    float rethinkIn;
    float settling;
    Vector2 thoughtFor;
    int shapeShown;
    List<CloudShape>? measured;
    (string Text, Vector2 Screen, Vector2? Place, bool Hint, bool Face) measuredFor;

    /// <summary>
    /// Ann's words go where they hide nothing that the player must press or read: at the step's own place when it is
    /// clear, or else at the nearest place that hides nothing; where the screen has no such place for the cloud as it is
    /// made, it narrows its words or its face to fit a gap. The screen under the cloud differs with the window's shape,
    /// so one place for all shapes cannot be clear in each.
    /// </summary>
    void KeepClear()
    {
        // Laid out first for the window as it is now, which may have just changed shape, and for the cloud's place.
        Interface.LayOut();
        var rect = panelRect.Rect;
        if (rect.ScreenRect is not { Width: > 0, Height: > 0 })
            return;
        var (buttons, texts, pictures, speech, captions, titles, frames) = WhatLiesAround();
        var scale = ScreenCanvas.Scale;
        var around = new CloudSurroundings(
            new Rect(0, 0, Screen.Width, Screen.Height),
            buttons,
            texts,
            ButtonMargin * scale
        )
        {
            Pictures = pictures,
            Speech = speech,
            Captions = captions,
            Titles = titles,
            Frames = frames,
            TextMargin = TextMargin * scale,
            EdgeMargin = EdgeMargin * scale,
        };
        var (shape, offset, _) = TutorialCloudPlacer.Place(MeasuredShapes(), around, rect.AnchoredPosition * scale);
        if (shape != shapeShown)
            ShowShape(shape);
        var wanted = offset / scale;
        if (Vector2.Distance(rect.AnchoredPosition, wanted) > .5f)
            rect.AnchoredPosition = wanted;
    }

    /// <summary>Each of the cloud's shapes as it would stand at its own place, measured once for its words and window.</summary>
    List<CloudShape> MeasuredShapes()
    {
        var key = (bubbleLoc.Text, Screen.Size, placed, tapToContinue?.ActiveSelf == true, avatarPivot.ActiveSelf);
        if (measured is not null && measuredFor == key)
            return measured;
        var shown = shapeShown;
        measured = [];
        for (var index = 0; index < Shapes.Length; index++)
            measured.Add(Measure(index));
        ShowShape(shown);
        Interface.LayOut();
        measuredFor = key;
        return measured;
    }

    CloudShape Measure(int shape)
    {
        ShowShape(shape);
        Interface.LayOut();
        // Measured as it stands once open, whatever the panel's opening and the bubble's growth have come to.
        var growing = new List<(SceneObject Node, Vector3 Scale)>();
        for (var node = bubble; node is not null && node.Get<ScreenCanvas>() is null; node = node.Parent)
        {
            growing.Add((node, node.LocalScale));
            node.LocalScale = Vector3.One;
        }
        var words = bubble.Rect.ScreenRect;
        var face = avatarPivot.ActiveSelf ? avatarPivot.Rect.ScreenRect : default;
        foreach (var (node, scale) in growing)
            node.LocalScale = scale;
        return new CloudShape(face, words).Moved(-panelRect.Rect.AnchoredPosition * ScreenCanvas.Scale);
    }

    void ShowShape(int shape)
    {
        shapeShown = shape;
        var (words, face) = Shapes[shape];
        bubbleLoc.Owner.Width(words);
        // The hint wraps with her words: wider, it would stretch the card past the cloud that was laid out for them.
        tapToContinue?.Width(words);
        avatarPivot.Size(face, face);
        avatar.Owner.Size(face - TutorialHudAvatarPanelLayout.FaceInset, face - TutorialHudAvatarPanelLayout.FaceInset);
    }

    /// <summary>
    /// The buttons, with their weight, the lines of text, the pictures, others' speech cards, the captions in the
    /// shade and the popups' titles and tabs that show on screen, in pixels, but the cloud's own.
    /// </summary>
    (
        List<(Rect Bounds, float Weight)> Buttons,
        List<Rect> Texts,
        List<Rect> Pictures,
        List<Rect> Speech,
        List<Rect> Captions,
        List<Rect> Titles,
        List<Rect> Frames
    ) WhatLiesAround()
    {
        var panel = Owner.GetInParents<UIComponent>()?.Owner ?? Owner;
        // The vignette darkens all but what it lights: its shades are no things to keep clear of.
        var vignette = UIManager.IsOnStack(UiPanel.TutorialFocusVignette)
            ? UIManager.PanelObject(UiPanel.TutorialFocusVignette)
            : null;
        var overlay = TutorialUIController_QRN.Instance;
        var pointedAt = overlay?.tutorialArrowUI.Target;
        var (buttons, texts, pictures, speech, captions) = (
            new List<(Rect, float)>(),
            new List<Rect>(),
            new List<Rect>(),
            new List<Rect>(),
            new List<Rect>()
        );
        var lit = LitPart(vignette);
        var titles = new Dictionary<SceneObject, Rect>();
        var frames = new List<Rect>();
        foreach (var placed in Interface.Visible())
        {
            var node = placed.Node.Owner;
            if (placed.Alpha < LeastAlpha || node.IsInside(panel) || (vignette is not null && node.IsInside(vignette)))
                continue;
            var bounds = placed.Bounds;
            if (TitleOrTabsOf(node) is { } title)
                titles[title] = titles.TryGetValue(title, out var known) ? known.Union(bounds) : bounds;
            // The hand over the interface would hide the words it lies on.
            if (IsHand(node))
            {
                if (placed.Graphic is Image)
                    buttons.Add((bounds, ButtonWeight));
                continue;
            }
            // A popup's frame, of any size: she stands inside it or beside it, not across its edge.
            if (placed.Graphic is Image { Skin: var skin } && skin == Skins.Frame)
                frames.Add(bounds);
            if (bounds.Width >= Screen.Width * ScreenSized && bounds.Height >= Screen.Height * ScreenSized)
                continue;
            if (pointedAt is not null && node == pointedAt)
                buttons.Add((bounds, 3 * ButtonWeight));
            // Her words over another's speech card would read as one with theirs, however little of their lines hide,
            // in the light or in the shade.
            else if (IsSpeechCard(node))
                speech.Add(bounds);
            // In the shade nothing can be pressed, and it is not what she speaks of: it weighs far less than the light,
            // though its captions are still read.
            else if (lit is { } light && !bounds.Overlaps(light))
            {
                if (placed.Graphic is Label { Text: not "" } shaded)
                    captions.Add(placed.ToPixels(shaded.TextRect));
                else if (placed.Graphic is Image { Sprite: not null })
                    pictures.Add(bounds);
            }
            else if (node.Get<CustomButton>() is { Enabled: true } && placed.Graphic is Image { Skin: not null })
                buttons.Add((bounds, ButtonWeight));
            // An item's card, as a guest's needs, is read whole: its picture, its count and its tick together. Her
            // words over its corner read as covering the item, though they hide neither its count nor most of its
            // picture.
            else if (node.Name == nameof(Widgets.ItemCard) && placed.Graphic is Image)
                buttons.Add((bounds, PressedPictureWeight));
            else if (placed.Graphic is Label { Text: not "" } label)
                texts.Add(placed.ToPixels(label.TextRect));
            // A picture that answers a press, as the delivery's car that says what it carries, weighs as words; what
            // a press reaches around it, as the car's whole body, is as much the picture.
            else if (
                placed.Graphic is Image { Sprite: not null }
                && node.GetInParents<TouchHandler>() is { Enabled: true } handler
            )
                buttons.Add((bounds.Union(handler.Owner.Rect.ScreenRect), PressedPictureWeight));
            else if (placed.Graphic is Image { Sprite: not null })
                pictures.Add(bounds);
        }
        if (HandOnIsland(overlay) is { } hand)
            buttons.Add((hand, 3 * ButtonWeight));
        // What her words speak of on the island, as the fields she asks to be sown or swept, is to be seen.
        var controller = TutorialController_QRN.Current;
        foreach (
            var step in new[]
            {
                controller?.LinearTutorialSet?.CurrentStep,
                controller?.CurrentQuestTutorialSet?.CurrentStep,
            }
        )
        foreach (var spot in step?.SpokenOfOnIsland() ?? [])
            buttons.Add((spot, ButtonWeight));
        // What the light shows is what her words are about: she stands beside it, not over it.
        if (lit is { } shown)
            buttons.Add((shown, ButtonWeight));
        return (buttons, texts, pictures, speech, captions, [.. titles.Values], frames);
    }

    /// <summary>
    /// The popup's title tab, row of tabs or single tab that a shown part belongs to, if any; a tab among a grid of
    /// choices is a choice, not a way about the popup.
    /// </summary>
    public static SceneObject? TitleOrTabsOf(SceneObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (
                at.Name is nameof(Widgets.TitleTab) or nameof(Widgets.Tabs)
                || (at.Get<TogglableButtonUI>() is not null && at.Parent?.Name != nameof(Widgets.Choices))
            )
                return at.Parent?.Name == nameof(Widgets.Tabs) ? at.Parent : at;
        return null;
    }

    /// <summary>A card that points at the one who speaks: someone's words.</summary>
    public static bool IsSpeechCard(SceneObject node) =>
        node.Get<Image>() is { Skin: not null }
        && node.Children.Any(child => child.Get<Image>()?.Skin == Skins.CardTail);

    /// <summary>Where the vignette lets the screen through, in pixels; none for a light over most of the screen.</summary>
    public static Rect? LitPart(SceneObject? vignette) =>
        vignette?.Get<TutorialFocusVignetteUI>() is { } view
        && view.Vignette.ScreenRect is { Width: > 0, Height: > 0 } hole
        && hole.Width < Screen.Width * ScreenSized
            ? hole
            : null;

    /// <summary>Where the hand on the island shows, in pixels, as its world canvas draws the glove at its finger.</summary>
    static Rect? HandOnIsland(TutorialUIController_QRN? overlay)
    {
        if (
            overlay?.FingerOnIsland() is not { } tip
            || overlay.Indicator.OrNull() is not { } hand
            || Camera.Main is not { } camera
            || hand.Get<WorldCanvas>() is not { } canvas
            || hand.Children.FirstOrDefault() is not { } glove
        )
            return null;
        var size = glove.Rect.Size * Math.Abs(hand.Scale.Y) * camera.PixelsPerUnit / canvas.UnitsPerWorldUnit;
        // Pointing down the glove stands over the finger, tapping under it.
        return new Rect(tip.X - size.X / 2, tip.Y - size.Y / 2, size.X, 1.5f * size.Y);
    }

    static bool IsHand(SceneObject node) =>
        node.GetInParents<Animator>() is { } animator && animator.Owner.Name == "Hand";

    public void SetTutorialAvatar(Sprite? template, Action? onClick)
    {
        avatarButton.SetButton(onClick);
        avatar.Show(template);
        avatarPivot.SetActive(template is not null);
        // Words without a face point at no one.
        speechPoint?.SetActive(template is not null);
    }

    /// <summary>Her words; a guest they name is the one the room's board shows, whose row they point to.</summary>
    public void SetBubbleText(string term)
    {
        bubbleLoc.Term = term;
        if (Localization.Get(term).Contains("{GUEST}", StringComparison.Ordinal))
            bubbleLoc.SetParameter("GUEST", UIManager.Find<JobBoardUI>(UiPanel.JobBoardPopup)?.clientName.Text);
    }

    public void SetTapToContinue(bool active, float delay)
    {
        if (tapToContinue is null)
            return;
        hintRoutine?.Stop();
        var group = tapToContinue.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        tapToContinue.SetActive(active);
        if (active)
            hintRoutine = DelayEffect(delay, () =>
                StartRoutine(Curve.Linear((0, 0), (.3f, 1)).Play(alpha => group.Alpha = alpha))
            );
    }

    public void SetScreenButton(Action? action) => screenButton?.SetButton(action);

    public void SetScreenButtonActive(bool active) => screenButton?.Owner.SetActive(active);

    public void ShowBubble() => ScaleBubble(visible: true);

    public void HideBubble() => ScaleBubble(visible: false);

    public Routine DelayEffect(float seconds, Action? action) => StartRoutine(DelayRoutine(seconds, action));

    static IEnumerator DelayRoutine(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    void ScaleBubble(bool visible)
    {
        bubbleRoutine?.Stop();
        if (!Owner.ActiveInHierarchy)
        {
            bubble.LocalScale = visible ? Vector3.One : default;
            return;
        }
        bubbleRoutine = StartRoutine(
            (visible ? BubbleGrowth : Curve.Smooth((0, 1), (.15f, 0))).Play(scale =>
                bubble.LocalScale = new(scale, scale, 1)
            )
        );
    }

    protected override void OnEnabled() => ShowBubble();
}
