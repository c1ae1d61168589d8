using Kestrum.CrossPromo;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// The more-games page drawn by the game: a card for each product it was given, less those the page is told to leave
/// out. It reports what it shows, each card tapped and its closing, as the page would.
/// </summary>
public sealed class MoreGamesPage : Component
{
    /// <summary>The cards' two halves: side by side on a wide window, one above the other on a tall one.</summary>
    public SceneObject products = null!,
        firstHalf = null!,
        secondHalf = null!;
    public ButtonUI closeButton = null!;

    string? adId;
    static readonly string[] StandInPictures = ["lotus", "sunflower", "bamboo", "lotus_lantern"];

    public bool IsShowing => adId is not null;

    public void Open(string adId, string excluded)
    {
        var controller = MoreGamesController.Controller;
        var left = excluded.Split(", ", StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var shown = (controller?.Products.Keys ?? []).Where(id => !left.Contains(id)).ToList();
        this.adId = adId;
        firstHalf.DestroyChildren();
        secondHalf.DestroyChildren();
        var half = (shown.Count + 1) / 2;
        for (var index = 0; index < shown.Count; index++)
            Card(shown[index]).Spawn(index < half ? firstHalf : secondHalf);
        closeButton.SetOnClickAction(Close);
        UIManager.Show(UiPanel.MoreGamesPage);
        HouseAdViews.Later(WebView.MoreGames, adId, "shown", "true");
        HouseAdViews.Later(
            WebView.MoreGames,
            adId,
            "impression",
            System.Text.Json.JsonSerializer.Serialize(new { type = "impression", platformIds = shown })
        );
    }

    SceneObject Card(string productId)
    {
        var (name, picture) = Look(productId);
        var card = Widgets
            .Card(
                Icon(picture, 200),
                Text(name, TextStyle.Caption with { Wrap = true }).Size(240, 76),
                Button(out ButtonUI play, "HOUSE_AD/PLAY", ButtonStyle.Confirm)
            )
            .Width(272)
            .Named(productId);
        play.SetOnClickAction(() => Click(productId));
        return card;
    }

    void Click(string productId)
    {
        if (adId is { } shown)
            HouseAdViews.Later(
                WebView.MoreGames,
                shown,
                "click",
                System.Text.Json.JsonSerializer.Serialize(new { type = "click", platformId = productId })
            );
    }

    /// <summary>The product's name and icon where an icon ad of it was downloaded; else a name made of its id.</summary>
    static (string Name, Sprite Picture) Look(string productId)
    {
        var icons =
            Core.GetService<CrossPromoService>()?.GetAdUnitController(AdUnit.InteractiveIcon) as AdUnitControllerBase;
        var ad = icons
            ?.placementQueues.Values.SelectMany(queue => queue.queue)
            .FirstOrDefault(candidate => candidate.bundleId == productId && candidate.localContentAssetUrl is not null);
        if (ad is { name: { } name, localContentAssetUrl: { } path })
            return (name, Kestrum.CrossPromo.InteractiveIconsUI.PictureSprites.FromFile(path));
        var words = productId
            .Split('.')
            .Skip(1)
            .Select(word => word.Length > 0 ? char.ToUpperInvariant(word[0]) + word[1..] : word);
        var stand = StandInPictures[productId.Sum(letter => letter) % StandInPictures.Length];
        return (string.Join(' ', words), ArtLibrary.Picture(stand));
    }

    public void Close()
    {
        if (adId is not { } closing)
            return;
        adId = null;
        UIManager.Close(UiPanel.MoreGamesPage);
        HouseAdViews.Later(WebView.MoreGames, closing, "hidden", "");
    }

    protected override void OnDisabled() => Close();
}
