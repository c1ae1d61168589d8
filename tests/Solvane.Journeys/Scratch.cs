/*
 * Drives one new game through a shop tile pressed twice, a tree's removal, the resort sign's
 * particles and a brush held over a house, saving a picture after each scene. It asserts nothing,
 * so it fails just when a step throws; the pictures are its result.
 */
namespace Solvane.Journeys;
public class Scratch { [Fact] public void S() { using var game = Game.StartNew(); game.Do(() => {
 Staging.SetLevel(15); Staging.SetMoney(5000,5);
 Player.BrowseTo("Hairdresser"); var p = Player.Until("ShopScreen/Hairdresser/Buy");
 Player.PressAt(p); Player.Release(); Player.PressAt(p); Player.Release(); Player.Wait(1.2);
 Player.Shot("/tmp/bshots/x1.png");
 Player.Click("Cancel");
 Staging.Give(new(ItemType.SpecialItem,7),1); var tree=Staging.Obstacles(ObstacleType.tree).First(); Player.Tap(tree); tree.Remove(false); Player.Wait(0.3); Player.Shot("/tmp/bshots/x2.png");
 Player.Look(Scenes.Find<ResortNameSign>()!.Owner.Position); Scenes.Find<ResortNameSign>()!.FireSignChangeParticles(); Player.Wait(1.5); Player.Shot("/tmp/bshots/x3.png");
 var house=Staging.Find("guest_house"); Player.Tap(house); Player.PressOn("Brush"); Player.GlideTo("px:600,200"); Player.Shot("/tmp/bshots/x4.png");
}); } }
