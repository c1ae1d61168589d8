/*
 * Puts a live embedded square and the interactive icons on one page for developers. Show wires the
 * buttons, opens the panel, asks CrossPromoService for a square and starts the icon overlay. The
 * square plays into a texture, and OnLateUpdate redraws the page's image when that texture's
 * version changes. Close destroys the square.
 */
using Kestrum.CrossPromo;
using Kestrum.CrossPromo.InteractiveIconsUI;

namespace Solvane;

/// <summary>
/// The developers' page of the house advertisements that live inside the interface: an embedded video square, icons
/// shown together and icons shown one by one. The tester overlay opens it.
/// </summary>
public sealed class HouseAdShowcase : Component
{
    public const int IconCount = 3;

    public Image square = null!;
    public ButtonUI squareButton = null!,
        closeButton = null!;
    public SceneObject nothing = null!;
    public InteractiveIconsUiOverlay overlay = null!;

    readonly RenderTexture texture = new();
    EmbeddedSquare? shown;
    /// <summary>
    /// The texture version last drawn; comparing against it spares loading the picture again on
    /// every frame.
    /// </summary>
    int seen = -1;

    public EmbeddedSquare? Square => shown;

    public static void Open() => UIManager.Get<HouseAdShowcase>(UiPanel.HouseAdShowcase).Show();

    void Show()
    {
        closeButton.SetOnClickAction(Close);
        squareButton.SetOnClickAction(() => shown?.Click());
        UIManager.Show(UiPanel.HouseAdShowcase);
        StartSquare();
        overlay.ShowAll();
    }

    void StartSquare()
    {
        // A square that is still alive is kept, so showing the page twice does not request a
        // second one.
        if (shown is { IsDestroyed: false })
            return;
        // With no service, or no ad of this type to give, shown becomes null and the "nothing"
        // notice appears instead.
        shown = Core.GetService<CrossPromoService>()?.GetAd(AdUnit.EmbeddedSquare) as EmbeddedSquare;
        shown?.Show(texture, Owner, _ => square.Show(null));
        nothing.SetActive(shown is null);
    }

    protected override void OnLateUpdate()
    {
        if (texture.Version == seen)
            return;
        seen = texture.Version;
        // Draws from the clip's file, and only once the texture holds an image; otherwise the
        // square is emptied.
        square.Show(shown?.Player?.Url is { } clip && texture.Image is not null ? PictureSprites.FromFile(clip) : null);
        nothing.SetActive(shown is null or { IsDestroyed: true });
    }

    public void Close()
    {
        if (shown is { IsDestroyed: false } playing)
            playing.Destroy();
        // Forgotten as well as destroyed, so the next Show requests a new square.
        shown = null;
        UIManager.Close(UiPanel.HouseAdShowcase);
    }
}
