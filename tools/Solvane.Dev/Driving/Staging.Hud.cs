namespace Solvane.Dev;

public static partial class Staging
{
    /// <summary>The HUD with every counter and button it has at home, the suite's and the concierge's among them.</summary>
    public static void WholeHud()
    {
        new HUDPanelInitialize().InitializeHome(show: true, updateCounters: true);
        HUDPanelUI.Current!.conciergeAccessButton.SetActive(true);
        HUDPanelUI.Current.premiumSuiteButton.SetActive(true);
    }

    /// <summary>
    /// Opens the celebration of a level (the one the resort is at unless another is given), over whatever is open, as a
    /// level-up opens it.
    /// </summary>
    public static void LevelUpScreen(int? at = null)
    {
        var (level, resources) = (at ?? GameState.Instance.actualLevel, ResourcesHolder.val);
        UIManager.Show(UiPanel.LevelUpScreen);
        UIManager
            .Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen)
            .Open(
                [.. resources.GetItems().Where(item => item.minimumLevel == level).Select(item => item.reference)],
                resources.GetMachinesForLevel(level),
                []
            );
    }

    /// <summary>The tooltip of a guest who needs four items, two of each, and has had one of three treatments.</summary>
    public static ToolTipData GuestToolTip(string name) =>
        new()
        {
            toolTipType = ToolTipType.ClientsInfoDescription,
            ToolTipTitleTranslated = name,
            clientToolTipData =
            [
                .. ResourcesHolder
                    .val.GetItems()
                    .Take(4)
                    .Select(
                        (item, owned) =>
                            new ClientToolTipItemData
                            {
                                iconSprite = item.image,
                                possessAmountOfPrerequisite = owned,
                                requiredAmountOfPrerequisite = 2,
                            }
                    ),
            ],
            ClientTreatmentMaxAmount = 3,
            ClientCurrentTreatmentDoneAmount = 1,
            ExpReward = 24,
            CoinReward = 180,
        };
}
