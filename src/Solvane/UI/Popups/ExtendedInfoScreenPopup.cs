namespace Solvane;

public enum ExtendedInfoScreenType
{
    None,
    SocialInfo,
}

public sealed record UIExtendedInfoScreenData(string iconKey, string titleLoc, string descLoc);

public static class ExtendedInfoScreenDatabase
{
    static readonly UIExtendedInfoScreenData[] Social =
    [
        new("hud_friends", "SOCIAL_INFO/FRIENDS_TITLE", "SOCIAL_INFO/FRIENDS"),
        new("gift", "SOCIAL_INFO/GIFTS_TITLE", "SOCIAL_INFO/GIFTS"),
        new("help_sign", "SOCIAL_INFO/HELP_TITLE", "SOCIAL_INFO/HELP"),
    ];

    public static UIExtendedInfoScreenData[] GetUIExtendedInfoScreenData(ExtendedInfoScreenType type) =>
        type == ExtendedInfoScreenType.SocialInfo ? Social : [];
}

/// <summary>An explanation in several pages. The caller opens the panel.</summary>
public sealed class ExtendedInfoScreenPopupInitializer : UIInitializer<ExtendedInfoScreenPopupController>
{
    public void Open(ExtendedInfoScreenType type, int startPage)
    {
        var pages = ExtendedInfoScreenDatabase.GetUIExtendedInfoScreenData(type);
        if (pages.Length == 0)
            return;
        var page =
            startPage >= pages.Length ? 0
            : startPage < 0 ? pages.Length - 1
            : startPage;
        Controller.Initialize(
            new(pages[page], page, pages.Length, Exit, () => Open(type, page - 1), () => Open(type, page + 1))
        );
    }

    protected override void OnDisabled() => Exit();
}

public sealed record ExtendedInfoScreenPopupData(
    UIExtendedInfoScreenData page,
    int currentPageNumber,
    int totalPagesAmount,
    Action closeButtonAction,
    Action backButtonAction,
    Action nextButtonAction
);

public sealed class ExtendedInfoScreenPopupController
    : ViewController<ExtendedInfoScreenPopupData, ExtendedInfoScreenPopupUI, ExtendedInfoScreenPopupViewStrategy>;

public sealed class ExtendedInfoScreenPopupViewStrategy
    : ViewStrategy<ExtendedInfoScreenPopupData, ExtendedInfoScreenPopupUI>
{
    public override void SetView(ExtendedInfoScreenPopupData data, ExtendedInfoScreenPopupUI view)
    {
        view.closeButton.SetButton(data.closeButtonAction);
        view.backButton.SetButton(data.backButtonAction, active: data.currentPageNumber > 0);
        view.nextButton.SetButton(data.nextButtonAction, active: data.currentPageNumber < data.totalPagesAmount - 1);
        (view.title.Term, view.description.Term, view.picture.Sprite) = (
            data.page.titleLoc,
            data.page.descLoc,
            ArtLibrary.Picture(data.page.iconKey)
        );
        view.dots.SetPaginationIndicator(data.currentPageNumber, data.totalPagesAmount > 1 ? data.totalPagesAmount : 0);
    }
}

public sealed class ExtendedInfoScreenPopupUI : Component
{
    public ButtonUI closeButton = null!,
        backButton = null!,
        nextButton = null!;
    public Label title = null!,
        description = null!;
    public Image picture = null!;
    public PaginationIndicatorController dots = null!;
}
