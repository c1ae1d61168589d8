namespace Solvane.Tests;

public class DuravoResortTests
{
    /// <summary>Her three shipped copies are one resort, the neighbour's, as visits and her row read it.</summary>
    [Fact]
    public void Duravos_json_and_xml_resorts_are_her_neighbour_save_at_version_80()
    {
        var neighbour = Neighbourhood.SaveOf(Neighbourhood.Find(CognitoEntry.duravoID)!);
        Assert.True(SaveLoadController.HasSaveInResources(SaveLoadController.DURAVO_XML_SAVE_FILE));
        var copies = new[]
        {
            SaveLoadController.LoadGameFromResource(SaveLoadController.DURAVO_XML_SAVE_FILE)!,
            SaveFormat.FromJson(ContentFiles.ReadText($"resorts/{SaveLoadController.DURAVO_BIG_SAVE_FILE}.json")),
            SaveFormat.FromJson(ContentFiles.ReadText($"resorts/{SaveLoadController.DURAVO_SMALL_SAVE_FILE}.json")),
        };
        foreach (var copy in copies)
        {
            Assert.Equal((CognitoEntry.duravoID, "80"), (copy.ID, copy.version));
            Assert.Equal(SaveFormat.ToJson(neighbour), SaveFormat.ToJson(copy));
            Assert.Null(VisitedSave.Problem(copy, CognitoEntry.duravoID));
        }
        Assert.Equal(Neighbourhood.Find(CognitoEntry.duravoID)!.level, neighbour.Level);
    }

    /// <summary>As a buyer at the stall, a host or a sender she wears the face the story gives her, not a drawn one.</summary>
    [Fact]
    public void Duravo_wears_her_own_face_wherever_a_players_face_is_shown()
    {
        var hers = PlayerPortraits.For(CognitoEntry.duravoID);
        Assert.Same(Solvane.Art.People.Portrait(Solvane.Art.Cast.Look("duravo_character")), hers);
        Assert.NotSame(hers, PlayerPortraits.For("neighbour-kenji"));
    }
}
