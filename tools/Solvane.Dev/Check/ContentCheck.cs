namespace Solvane.Dev;

/// <summary>Everything that can be wrong with the content, apart from missing art.</summary>
public static class ContentCheck
{
    /// <summary>The last level that the content is written for.</summary>
    public const int TopLevel = 50;

    /// <param name="content">As read, and not yet linked.</param>
    public static List<ContentProblem> Errors(GameContent content) =>
        [
            .. content.Link(),
            .. ItemRules.Check(content),
            .. CatalogueRules.Check(content),
            .. BalancingRules.Check(content),
            .. TermRules.Check(content),
            .. StoryRules.Check(content),
            .. EventRules.Check(content),
            .. TutorialRules.Check(content),
            .. LanguageRules.Errors(),
            .. IslandRules.Check(
                content.Catalogue,
                Island.Land,
                SaveLoadController.DefaultResort(),
                IslandRules.Routes(Island.Places)
            ),
        ];
}
