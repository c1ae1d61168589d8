using Tannox.Zephlane;

namespace Solvane;

/// <summary>
/// The desktop's own advertisement: a full-window card of the resort's art with a countdown and a close button, drawn
/// above everything, holding back input from what lies beneath. Closed before its countdown ends, it pays nothing.
/// </summary>
public sealed class PlaceholderAd : FullWindowAd
{
    /// <summary>Puts the game's own advertisement behind the desktop's mediation service.</summary>
    public static void Install()
    {
        if (MediationSdk.Current is DesktopMediationSdk desktop)
            desktop.View = new Door();
        TesterOverlay.Install();
    }

    public Label caption = null!;
    public Image scene = null!;
    public Sprite[] scenes = [];

    PlaceholderAdKind kind;
    Action? onCompleted,
        onClosed;

    public override bool IsShowing => onClosed is not null;
    public PlaceholderAdKind Kind => kind;

    protected override UiPanel Panel => UiPanel.PlaceholderAd;

    protected override (string Earned, string Done, string RewardIn, string EndsIn) CountdownTerms =>
        ("AD/REWARD_EARNED", "AD/DONE", "AD/REWARD_IN", "AD/ENDS_IN");

    static readonly string[] Captions = ["AD/SCENE_1", "AD/SCENE_2", "AD/SCENE_3"];
    const float SceneSeconds = 1.8f;

    void Open(PlaceholderAdKind kind, Action opened, Action completed, Action closed)
    {
        if (IsShowing)
            Finish();
        (this.kind, onCompleted, onClosed) = (kind, completed, closed);
        Begin(kind == PlaceholderAdKind.Rewarded);
        ShowCard();
        opened();
    }

    protected override void Finish()
    {
        var closed = onClosed;
        (onClosed, onCompleted) = (null, null);
        closed?.Invoke();
    }

    protected override void OnCompleted() => onCompleted?.Invoke();

    protected override void Refresh()
    {
        var index = (int)(ShownFor / SceneSeconds) % scenes.Length;
        var within = ShownFor % SceneSeconds / SceneSeconds;
        scene.Sprite = scenes[index];
        scene.Owner.LocalScale = new(1 + .08f * within);
        scene.Owner.LocalPosition = new(40 * (within - .5f), 0, 0);
        caption.Text = Localization.Get(Captions[index]);
        base.Refresh();
    }

    /// <summary>Reaches the panel when an advertisement is asked for, building it on first use.</summary>
    sealed class Door : IPlaceholderAdView
    {
        static PlaceholderAd Panel => UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd);

        public void ShowFullscreen(
            PlaceholderAdKind kind,
            string placement,
            Action opened,
            Action completed,
            Action closed
        ) => Panel.Open(kind, opened, completed, closed);

        public void SetBannerVisible(bool visible)
        {
            if (visible)
                UIManager.Show(UiPanel.PlaceholderBanner);
            else
                UIManager.Close(UiPanel.PlaceholderBanner);
        }
    }
}
