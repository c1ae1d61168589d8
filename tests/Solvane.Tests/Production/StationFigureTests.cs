/*
 * Checks how a station switches its client figure between working and idle, and when it warns that
 * no figure is active. A helper builds the station, and the tests differ only in what is hidden:
 * the whole station or the figure itself.
 */
using Solvane.Art;

namespace Solvane.Tests;

public sealed class StationFigureTests : PlayerFixture
{
    const string NoFigure = "No active animator found";

    static (SceneObject Station, IncomeClientsBehaviourController People, ModelRenderer Figure) Station(bool inScene)
    {
        // The tree is complete before Spawn, and the station is hidden only afterwards, so the
        // components have entered the scene in both cases.
        var station = new SceneObject("Station");
        var visual = station.AddChild("Visual");
        var figure = visual.AddChild("Model").Add<ModelRenderer>();
        var people = visual.Add(new IncomeClientsBehaviourController { clientAnimators = [figure] });
        station.Spawn();
        station.SetActive(inScene);
        return (station, people, figure);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_station_that_shows_its_figure_sets_it_to_work_in_view_or_not_without_a_warning(bool inScene)
    {
        var (_, people, figure) = Station(inScene);

        people.SwitchClientAnimation(true);
        Assert.Equal((true, ArtVariant.Working), (people.IsWorking, figure.Variant));
        people.SwitchClientAnimation(false);
        Assert.Equal((false, ""), (people.IsWorking, figure.Variant));

        // A figure under a hidden station still counts as shown, because it is not switched off
        // itself.
        Assert.DoesNotContain(log, entry => entry.Message == NoFigure);
    }

    [Fact]
    public void A_station_whose_figures_are_all_hidden_warns_and_still_sets_them_to_work()
    {
        var (_, people, figure) = Station(inScene: true);
        // This hides the figure's own object, which brings the warning. The variant must change
        // all the same, so the warning may not end the call early.
        figure.Owner.SetActive(false);

        people.SwitchClientAnimation(true);

        Assert.Equal(ArtVariant.Working, figure.Variant);
        Assert.Contains(log, entry => entry.Message == NoFigure && entry.Kind == LogKind.Warning);
    }
}
