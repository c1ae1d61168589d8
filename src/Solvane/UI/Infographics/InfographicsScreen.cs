/*
 * Shows one explaining page, chosen by type, in a shared popup. InfographicsScreenInitializer.Open
 * looks up the type's terms, packs them with the caller's close action into an InfographicsData
 * and gives that to the controller before the panel is shown; InfographicsViewStrategy copies the
 * data into InfographicsUI. Title, description and button are the same objects for each type, so
 * SetView sets them anew each time.
 */
namespace Solvane;

/// <summary>
/// The values are indexes into InfographicsUI.pages, so a new type belongs at the end here and in
/// the layout, or at the same place in both.
/// </summary>
public enum InfographicType
{
    Harvest,
    Production,
    Universal,
    Treating,
    RelaxHut,
    Voucher,
    GlobalEvent,
    WheelOfFortune,
    BeautyUniversity,
}

/// <summary>A page that explains one feature. It never closes itself: the caller's action decides.</summary>
public sealed class InfographicsScreenInitializer : UIInitializer<InfographicsController>
{
    public void Open(InfographicType type, Action? closeAction)
    {
        var (title, description) = TermsOf(type);
        Controller.Initialize(new(type, title, description, closeAction));
        ShowPanel();
    }

    /// <summary>
    /// Null leaves the picture as it stands. The call writes to the popup's view, which must exist
    /// by then.
    /// </summary>
    public void SetRelaxHutPremiumClientType(RelaxRoomInfo? info)
    {
        if (info != null)
            Controller.popupUI.SetRelaxHutPremiumClientGiftImage(info);
    }

    /// <summary>
    /// A null description hides that label, as for the wheel and the university. An unlisted value
    /// gets the cosmetics title with the harvest text.
    /// </summary>
    static (string Title, string? Description) TermsOf(InfographicType type) =>
        type switch
        {
            InfographicType.Harvest => (
                "TUTORIAL_V3/LEVEL_4_HARVEST_INFOGRAPHIC_TITLE",
                "TUTORIAL_V3/LEVEL_4_HARVEST_INFOGRAPHIC"
            ),
            InfographicType.Production => (
                "TUTORIAL_V3/LEVEL_3_COSMETICS_TITLE",
                "TUTORIAL_V3/PRODUCING_COSMETICS_BODY_1"
            ),
            InfographicType.Universal => (
                "TUTORIAL_V3/LEVEL_3_COSMETICS_TITLE",
                "TUTORIAL_V3/LEVEL_5_UNIVERSAL_MAKERS_INFOGRAPHIC"
            ),
            InfographicType.Treating => (
                "TUTORIAL_V3/LEVEL_3_FLOWER_INFOGRAPHIC_TITLE",
                "TUTORIAL_V3/FLOWERS_INFOGRAPHIC"
            ),
            InfographicType.RelaxHut => (
                "TUTORIAL_V3/LEVEL_6_PREMIUM_INFOGRAPHIC_TITLE",
                "TUTORIAL_V3/LEVEL_6_CLIENT_CARD_INFO_2"
            ),
            InfographicType.Voucher => ("ORDER_VOUCHERS_SINGL", "ORDER_VOUCHERS_DESC_2"),
            InfographicType.GlobalEvent => ("GLOBAL_EVENTS/GE_TITLE", "GLOBAL_EVENTS/GE_INFOGRAPHIC_BODY"),
            InfographicType.WheelOfFortune => ("THE_LUCKY_SPIN/LUCKY_SPIN_TITLE", null),
            InfographicType.BeautyUniversity => ("BEAUTY_UNIVERSITY/BU_TITLE", null),
            _ => ("TUTORIAL_V3/LEVEL_3_COSMETICS_TITLE", "TUTORIAL_V3/LEVEL_4_HARVEST_INFOGRAPHIC"),
        };
}

public sealed record InfographicsData(
    InfographicType Type,
    string TitleKey,
    string? DescriptionKey,
    Action? CloseAction
);

public sealed class InfographicsController : ViewController<InfographicsData, InfographicsUI, InfographicsViewStrategy>;

public sealed class InfographicsViewStrategy : ViewStrategy<InfographicsData, InfographicsUI>
{
    public override void SetView(InfographicsData data, InfographicsUI view)
    {
        view.SetTitleTextActive(true);
        // Set both ways, so that a label hidden for one type comes back for the next that has a
        // description.
        view.SetDescriptionTextActive(data.DescriptionKey != null);
        view.SetTitleText(data.TitleKey);
        view.SetDescriptionText(data.DescriptionKey);
        view.SetSubtitleTextActive(data.Type, true);
        view.SetCloseButton(data.CloseAction);
        view.SetScreen(data.Type);
    }
}

public sealed class InfographicsUI : Component
{
    public Label titleText = null!,
        descriptionText = null!;
    public SceneObject subtitle = null!;
    public Image relaxHutGiftImage = null!;
    public ButtonUI confirmButton = null!;

    /// <summary>In the order of the types.</summary>
    public SceneObject[] pages = [];

    public void SetTitleText(string term) => titleText.Term = term;

    public void SetDescriptionText(string? term) => descriptionText.Term = term;

    public void SetCloseButton(Action? action) => confirmButton.SetButton(action);

    public void SetTitleTextActive(bool active) => titleText.SetActive(active);

    public void SetDescriptionTextActive(bool active) => descriptionText.SetActive(active);

    public void SetCloseButtonActive(bool active) => confirmButton.SetButtonActive(active);

    /// <summary>Only vouchers have a subtitle.</summary>
    public void SetSubtitleTextActive(InfographicType type, bool active) =>
        subtitle.SetActive(active && type == InfographicType.Voucher);

    /// <summary>
    /// Changes the one image on the relax hut's page that the layout picked out; the new present
    /// stays until the next call.
    /// </summary>
    public void SetRelaxHutPremiumClientGiftImage(RelaxRoomInfo info) =>
        relaxHutGiftImage.Sprite = info.relaxPremiumSuitePresent;

    public void SetScreen(InfographicType type)
    {
        // Voucher is 5 and so picks the sixth page; a value past the end gives null and falls back
        // to the first page. The array must not be empty, or pages[0] throws.
        var shown = pages.ElementAtOrDefault((int)type) ?? pages[0];
        foreach (var page in pages)
            page.SetActive(page == shown);
    }
}
