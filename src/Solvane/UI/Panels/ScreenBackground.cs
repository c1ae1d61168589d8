/*
 * Dims what lies behind open panels, with one shared background for each type. Panels file
 * requests with ScreenBackgroundManager, which keeps them in order of arrival; each change to the
 * requests ends in a refresh that puts a background behind the latest panel wanting its type, or
 * hides it if none does. Withdrawing a request therefore hands the background back to the panel
 * that asked before.
 */
namespace Solvane;

public enum ScreenBackgroundType
{
    /// <summary>
    /// Must stay first: MainCanvasLayout skips the first value when it builds the backgrounds.
    /// </summary>
    none,
    plain,
    vignette,
    plainOverOther,
    plainDark,
    vignetteClientCard,
    vignetteGiftbox,
    vignetteUnderHUD,
}

/// <summary>One look of the dimming behind a panel.</summary>
public sealed class ScreenBackground : Component
{
    public ScreenBackgroundType screenBackgroundType;
    public AlphaAnimation alphaAnimation = null!;
    public bool forceFirstSibling;

    bool shown;

    /// <param name="letsPressesThrough">Presses go on to what lies beneath, for a panel the player cannot yet have seen.</param>
    public void Show(SceneObject target, bool letsPressesThrough = false)
    {
        SetActive(true);
        shown = true;
        alphaAnimation.target.BlocksPointer = !letsPressesThrough;
        alphaAnimation.ShowOpeningAlphaAnimation();
        if (forceFirstSibling)
            Owner.SetAsFirstSibling();
        else if (target != null)
        {
            Owner.SetParent(target.Parent);
            // Leaving a lower place shifts the target down by one, hence the subtraction. From 2
            // with the target at 5, the background goes to 4; from 6 with the target at 3, it
            // takes 3 and the target becomes 4.
            Owner.SiblingIndex = target.SiblingIndex - (target.SiblingIndex >= Owner.SiblingIndex ? 1 : 0);
        }
    }

    public void Hide()
    {
        // Each refresh calls Hide on the backgrounds nobody wants, so one already closing must not
        // start its fade again.
        if (!Owner.ActiveInHierarchy || !shown)
            return;
        shown = false;
        // Presses pass through from the start of the fade, not from its end.
        alphaAnimation.target.BlocksPointer = false;
        alphaAnimation.ShowClosingAlphaAnimation(() =>
        {
            alphaAnimation.SetalphaClosed();
            SetActive(false);
        });
    }
}

/// <summary>Keeps each background behind the last open panel that asked for it.</summary>
public static class ScreenBackgroundManager
{
    static readonly List<ScreenBackground> screenBackgrounds = [];
    static readonly List<(SceneObject Panel, ScreenBackgroundType Type)> screenBackgroundsOrder = [];

    /// <summary>Panels whose dimming lets presses through for now (see <see cref="UIComponent.GiveWayToPressesAtFirst"/>).</summary>
    static readonly HashSet<SceneObject> lettingPressesThrough = [];

    public static void AddToScreenBackgrounds(ScreenBackground background) => screenBackgrounds.Add(background);

    public static void RemoveFromScreenBackgrounds(ScreenBackground background) => screenBackgrounds.Remove(background);

    public static void ShowScreenBackgroundOfType(SceneObject panel, ScreenBackgroundType type)
    {
        // Counted before this request is added: with nothing else asked for, plainOverOther keeps
        // its own background, otherwise it borrows plain and draws it up behind the new panel.
        var overOther = type == ScreenBackgroundType.plainOverOther && screenBackgroundsOrder.Count > 0;
        var shown = overOther ? ScreenBackgroundType.plain : type;
        screenBackgroundsOrder.Add((panel, shown));
        RefreshScreenBackgrounds();
        if (screenBackgrounds.Find(background => background.screenBackgroundType == shown) is { } dimming)
            if (!dimming.forceFirstSibling)
                GiftSystem.Current?.PassUnder(dimming.Owner);
    }

    /// <summary>Withdraws whatever the panel asked for.</summary>
    public static void HideScreenBackgroundOfType(SceneObject panel)
    {
        // Removes the panel's repeated requests too, since showing adds an entry each time.
        screenBackgroundsOrder.RemoveAll(request => request.Panel == panel);
        lettingPressesThrough.Remove(panel);
        RefreshScreenBackgrounds();
    }

    public static void HideAllScreenBackground()
    {
        screenBackgroundsOrder.Clear();
        lettingPressesThrough.Clear();
        RefreshScreenBackgrounds();
    }

    /// <summary>Whether the dimming that a panel asked for lets presses through to what lies beneath.</summary>
    public static void LetPressesThrough(SceneObject panel, bool through)
    {
        // Add and Remove return true when the set changed, so a repeated call causes no refresh.
        if (through ? lettingPressesThrough.Add(panel) : lettingPressesThrough.Remove(panel))
            RefreshScreenBackgrounds();
    }

    public static void RefreshScreenBackgrounds()
    {
        // With no match FindLast returns a default tuple whose Panel is null, which leads to Hide.
        foreach (var background in screenBackgrounds)
            if (
                screenBackgroundsOrder.FindLast(request => request.Type == background.screenBackgroundType).Panel is
                { } panel
            )
                background.Show(panel, lettingPressesThrough.Contains(panel));
            else
                background.Hide();
    }
}
