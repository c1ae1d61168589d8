/*
 * Builds the canvas in code: Build makes what both kinds of scene need, and BuildWithHud adds the
 * hovers, the HUD, the reward and tooltip layers and the resort's controllers. Permanent registers
 * a fixed part with the UIManager and can slot it directly beneath a sibling, so the order of
 * these calls sets the stacking. The dimming backgrounds are made here hidden, and
 * ScreenBackground later shows and moves them.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The canvas and its layers, from the bottom up.</summary>
public static class MainCanvasLayout
{
    /// <summary>
    /// These orders, rather than the order of adding, rank the layers: toasts are added before
    /// flights yet get the higher number. NativeAlerts uses 100 to lie over all three.
    /// </summary>
    const int FlightsOrder = 10,
        TooltipOrder = 20,
        ToastOrder = 30;

    /// <summary>The interface of a scene without a resort: the panel stack and toasts.</summary>
    public static SceneObject BuildPlain() => Build(out _);

    /// <summary>The interface of the resort.</summary>
    public static SceneObject BuildWithHud()
    {
        var canvas = Build(out var manager);
        // Hovers go in beneath the panels, then the HUD beneath the hovers, which gives HUD 0,
        // hovers 1, panels 2. The HUD needs the hovers in place first, as it takes their index.
        var hovers = Permanent(manager, UiPanel.HoversPanel, Layer(), below: manager.panelsParent);
        canvas.Add(new UIController { canvas = canvas, hoversParent = hovers });
        var hud = Permanent(manager, UiPanel.MainUI, HUDPanelLayout.Build(), below: hovers);
        // Without this list, as in a plain scene, UIManager skips its handling of the HUD's state.
        manager.hudPanelButtons = hud.GetAllInChildren<ShowHideHUDObject>();
        canvas.With(Layer().Named("Flights").Having(new GiftSystem(), new DrawOrder { SortingOrder = FlightsOrder }));
        canvas.With(
            Layer().Named("Tooltips").Having(new ToolTipController(), new DrawOrder { SortingOrder = TooltipOrder })
        );
        canvas.Having(new BackButtonController(), new TutorialUIController_QRN());
        // One component per tag, since each compares a tapped object with a single tag.
        canvas.Having(new HighLightComponent("PlantStorage"), new HighLightComponent("ProductStorage"));
        return canvas;
    }

    static SceneObject Build(out UIManager manager)
    {
        GameEngine.Label.SpriteSource = key => ArtLibrary.Icon(key);
        var canvas = new SceneObject(nameof(UiPanel.MainCanvas));
        canvas.Add<ScreenCanvas>();
        manager = canvas.Add(new UIManager { panelsParent = Layer().Named("Panels") });
        canvas
            .With(manager.panelsParent, MessageController.Build().Having(new DrawOrder { SortingOrder = ToastOrder }))
            .Having(new AudioSourcePooler(), new UISoundManager());
        Permanent(manager, UiPanel.MainCanvas, canvas);
        // Skip(1) drops none, the enum's lowest value, which has no look; the other seven types
        // get one background each.
        manager.screenBackGrounds =
        [
            .. Enum.GetValues<ScreenBackgroundType>().Skip(1).Select(type => Background(type, canvas)),
        ];
        return canvas;
    }

    static SceneObject Permanent(UIManager manager, UiPanel type, SceneObject root, SceneObject? below = null)
    {
        manager.AddUIComponentToPanelsReferences(
            type,
            root.Add(new UIComponent { panelType = type, isPermanent = true })
        );
        if (below != null)
        {
            root.SetParent(below.Parent);
            // Taking the sibling's index pushes that sibling up by one, so root lands right behind
            // it.
            root.SiblingIndex = below.SiblingIndex;
        }
        return root.Named(type.ToString());
    }

    static ScreenBackground Background(ScreenBackgroundType type, SceneObject canvas)
    {
        var look = type switch
        {
            ScreenBackgroundType.plain or ScreenBackgroundType.plainOverOther => Layer().Solid(Theme.Dim),
            // A gift's screen puts its title and box over the middle of the island: the island recedes evenly behind
            // them, rather than staying bright where they are, with its rooms' bubbles showing through the title.
            ScreenBackgroundType.plainDark or ScreenBackgroundType.vignetteGiftbox => Layer()
                .Solid(Theme.Dim.WithAlpha(.82f)),
            _ => Layer().On(Skins.Vignette),
        };
        // It starts hidden and at alpha 0, so the first Show can fade it in.
        look.Blocking().Hidden().Named($"Background {type}").SetParent(canvas);
        return look.Add(
            new ScreenBackground
            {
                screenBackgroundType = type,
                forceFirstSibling = type == ScreenBackgroundType.vignetteUnderHUD,
                alphaAnimation = look.Add(new AlphaAnimation { target = look.Add(new CanvasGroup { Alpha = 0 }) }),
            }
        );
    }
}

/// <summary>Swallows every press while it is open.</summary>
[Panel(
    UiPanel.UIBlocker,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class UIBlockerLayout
{
    /// <summary>
    /// Found by reflection through the attribute: it must stay static, without arguments and named
    /// Build, or PanelAttribute.FindAll throws.
    /// </summary>
    static SceneObject Build() => Layer().Blocking();
}
