/*
 * Fills a whole layout with icons at once and keeps it hidden until their pictures can appear
 * together. Enabling collects the tagged elements, then Prepare waits for the service, takes one
 * ad per element, starts the loads and ends in ShowWhenReady, which sets the sprites. The arrays
 * icons, displays and ads are parallel: one index means the same slot in each, and a null entry is
 * a slot without an ad. A null ads array means nothing has been fetched, which is how OnStart,
 * OnEnabled and ShowAll choose between fetching and reusing.
 */
using Kestrum.CrossPromo.InteractiveIcons;

namespace Kestrum.CrossPromo.InteractiveIconsUI;

/// <summary>
/// Fills every element tagged "icon" under its layout with one icon picture and shows them together, once all the
/// pictures it was given have loaded.
/// </summary>
public sealed class InteractiveIconsUiOverlay : Component
{
    public const float MmInInch = 25.4f;
    public const string IconClassname = "icon";

    /// <summary>
    /// Overwritten on enabling with the number of tagged elements found, so a value set beforehand
    /// lasts only while there is no layout root.
    /// </summary>
    public int iconCount = 4;
    public bool showIconsOnStart;
    public bool overrideIconSizeInLayout;
    public float iconSizeInMm = 15;

    /// <summary>The layout whose "icon" elements take the pictures; the owner's first child when not set.</summary>
    public SceneObject? iconLayoutDocument;

    /// <summary>Layout units per inch.</summary>
    public float referenceDpi = 96;

    SceneObject[] icons = [];
    IconDisplay?[]? displays;
    InteractiveIcon?[]? ads;
    CrossPromoService? service;

    public static InteractiveIconsUiOverlay? Instance { get; private set; }
    /// <summary>
    /// Raised each time an overlay with a layout root is enabled, after its elements are collected
    /// and hidden, so listeners can already read Icons.
    /// </summary>
    public static event Action? Init;

    /// <summary>A click on an icon's element, with the icon.</summary>
    public event Action<InteractiveIcon>? Clicked;

    public IReadOnlyList<SceneObject> Icons => icons;
    public IReadOnlyList<InteractiveIcon?> Ads => ads ?? [];
    public bool IsRootVisible => Root?.ActiveSelf == true;

    SceneObject? Root => iconLayoutDocument ?? (Owner.Children.Count > 0 ? Owner.Children[0] : null);

    protected override void OnCreated()
    {
        Instance = this;
        service = CrossPromoDependencies.Get<CrossPromoService>();
    }

    protected override void OnEnabled()
    {
        if (Root is not { } root)
            return;
        icons = [.. Tagged(root)];
        iconCount = icons.Length;
        // Kept when the overlay is enabled again, so pictures loaded earlier are not lost.
        displays ??= new IconDisplay?[iconCount];
        if (overrideIconSizeInLayout)
            foreach (var icon in icons)
                icon.Rect.SizeDelta = new(referenceDpi * iconSizeInMm / MmInInch);
        foreach (var area in root.GetAllInChildren<SafeArea>())
            area.IgnorePicking = true;
        ToggleVisibility(false);
        Init?.Invoke();
        // Ads that outlived a disable are put on the freshly collected elements without asking the
        // service for new ones.
        if (ads is not null)
            StartRoutine(ShowWhenReady());
    }

    /// <summary>
    /// Walks depth first, parent before children, which fixes the slot order; it also searches
    /// inside tagged elements, so nested tags each get a slot.
    /// </summary>
    static IEnumerable<SceneObject> Tagged(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.Tag == IconClassname)
                yield return child;
            foreach (var inner in Tagged(child))
                yield return inner;
        }
    }

    protected override void OnStart()
    {
        if (showIconsOnStart && ads is null)
            StartRoutine(Prepare());
    }

    IEnumerator Prepare()
    {
        service ??= CrossPromoDependencies.Get<CrossPromoService>();
        yield return Wait.Until(() => service?.IsAdAvailable(AdUnit.InteractiveIcon) == true);
        ads = service!.GetAdsInBulk<InteractiveIcon>(iconCount);
        displays = new IconDisplay?[iconCount];
        for (var index = 0; index < ads.Length; index++)
            if (ads[index] is { } icon)
            {
                icon.Show();
                // Must follow Show, which creates the display, and precede RegisterClickForId,
                // which finds the slot by looking the icon's id up in displays.
                displays[index] = icon.Display;
                RegisterClickForId(icon);
            }
        yield return ShowWhenReady();
    }

    /// <summary>
    /// A display carries the id of the icon that made it, so an icon's id finds its slot; the
    /// result is -1 when no slot holds it.
    /// </summary>
    public int GetDisplayIndexForId(string id) => Array.FindIndex(displays ?? [], display => display?.id == id);

    void RegisterClickForId(InteractiveIcon icon)
    {
        var index = GetDisplayIndexForId(icon.id);
        if (index < 0 || index >= icons.Length)
            return;
        var target = icons[index].GetOrAdd<IconClickTarget>();
        // Assigned rather than added, so after a reload the element clicks only its new icon and
        // not the one unloaded before.
        target.Clicked = () =>
        {
            Clicked?.Invoke(icon);
            icon.Click();
        };
    }

    IEnumerator ShowWhenReady()
    {
        yield return null;
        // Slots without an ad count as ready; otherwise a bulk answer with fewer icons than
        // elements would never let the layout appear.
        yield return Wait.Until(() => (displays ?? []).All(display => display is null || display.IsReady));
        var any = false;
        for (var index = 0; index < icons.Length; index++)
        {
            var image = icons[index].GetOrAdd<Image>();
            if (displays is { } known && index < known.Length && known[index] is { } display)
            {
                image.Sprite = display.ToSprite();
                any = true;
            }
        }
        // When no slot got a picture, the layout stays hidden instead of showing empty elements.
        ToggleVisibility(any);
    }

    public void ShowAll()
    {
        if (ads is null)
            StartRoutine(Prepare());
        else
            StartRoutine(ShowAllWhenReady());
    }

    /// <summary>
    /// Sets no sprites, unlike ShowWhenReady: it serves ads already fetched, whose sprites that
    /// routine puts in place.
    /// </summary>
    IEnumerator ShowAllWhenReady()
    {
        yield return null;
        yield return Wait.Until(() => (displays ?? []).All(display => display is null || display.IsReady));
        ToggleVisibility(true);
    }

    public void HideAll() => ToggleVisibility(false);

    public void UnloadAll()
    {
        foreach (var icon in ads ?? [])
            icon?.Destroy();
        HideAll();
        // Back to the unfetched state, so the next ShowAll runs Prepare and takes new ads.
        ads = null;
        displays = new IconDisplay?[iconCount];
    }

    protected override void OnDestroyed()
    {
        foreach (var icon in ads ?? [])
            icon?.Destroy();
        ads = null;
        // A later overlay may have taken over Instance, and destroying an older one must not clear
        // it.
        if (Instance == this)
            Instance = null;
    }

    public void ToggleVisibility(bool visible)
    {
        Root?.SetActive(visible);
        foreach (var icon in icons)
            icon.SetActive(visible);
    }
}

/// <summary>Passes a click on an element to whoever registered for it; one handler at a time.</summary>
public sealed class IconClickTarget : Component, IClickHandler
{
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
}

/// <summary>Keeps its content inside the window's safe area, which on a desktop is the whole window.</summary>
public sealed class SafeArea : Component
{
    /// <summary>Whether the area lets pointers through to what lies under it.</summary>
    public bool IgnorePicking { get; set; } = true;

    protected override void OnCreated()
    {
        // Anchors at the parent's opposite corners with zero offsets make the area stretch with
        // its parent.
        Owner.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        Owner.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
