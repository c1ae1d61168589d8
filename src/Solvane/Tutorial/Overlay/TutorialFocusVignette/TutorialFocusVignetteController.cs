/*
 * Takes requests to light up an element or a rectangle and passes them to the vignette's view. The
 * Show that takes an element works out its rectangle, kept inside the given bounds, and calls the
 * Show that takes a rectangle. That one opens the panel if needed, packs its arguments into new
 * data and hands this to the panel's controller. When the view is created, the data held is
 * applied through SetData.
 */
namespace Solvane;

public sealed class TutorialFocusVignetteController
    : IItemViewHolder<TutorialFocusVignetteData, TutorialFocusVignetteUI>
{
    public TutorialFocusVignetteUI focusVignetteUI => popupUI;

    public override void OnViewCreate()
    {
        SetActive(true);
        SetData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    /// <summary>
    /// The strategy that sets the view comes with the model passed in, so a null model throws here.
    /// </summary>
    public void SetData(TutorialFocusVignetteData model) =>
        model.tutorialFocusVignetteViewStrategy.SetView(model, focusVignetteUI);

    public TutorialFocusVignetteUI GetTutorialFocusVignetteUI() => focusVignetteUI;

    /// <summary>Opens the vignette unless it is open, and sends its hole around an element, which it then follows.</summary>
    public static void Show(
        SceneObject element,
        float margin,
        TutorialFocusVignetteAnimationCurveType curve,
        SceneObject? within = null,
        float withinInset = 0
    ) =>
        Show(
            TutorialFocusVignetteUI.Inside(TutorialFocusVignetteUI.RectOf(element, margin), within, withinInset),
            curve,
            element,
            margin,
            within,
            withinInset
        );

    /// <summary>Opens the vignette unless it is open, and sends its hole to a rectangle along a curve.</summary>
    public static void Show(
        FocusRect rect,
        TutorialFocusVignetteAnimationCurveType curve,
        SceneObject? follow = null,
        float margin = 0,
        SceneObject? within = null,
        float withinInset = 0
    )
    {
        // A panel already on the stack is reused and only gets new data.
        if (!UIManager.IsOnStack(UiPanel.TutorialFocusVignette))
            UIManager.Show(UiPanel.TutorialFocusVignette);
        // This lookup has to follow the opening above; when it finds no controller, the request is
        // dropped without an error.
        UIManager
            .Find<TutorialFocusVignetteController>(UiPanel.TutorialFocusVignette)
            ?.Initialize(
                new TutorialFocusVignetteData
                {
                    tutorialVignetteAnimationUnit = new()
                    {
                        rect = rect,
                        animationType = curve,
                        follow = follow,
                        followMargin = margin,
                        within = within,
                        withinInset = withinInset,
                    },
                }
            );
    }
}
