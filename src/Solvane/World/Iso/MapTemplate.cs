namespace Solvane;

/// <summary>The engine root with the camera, the map and the fog under it. The map stays empty until a save is loaded.</summary>
public static class MapTemplate
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Engine");

        var eye = root.AddChild("Main Camera");
        eye.Add<Camera>().Background = GroundRenderer.SeaColour;
        eye.Add<DefaultCameraController>().Configure(Island.LoadCamera());

        root.AddChild("Map")
            .Add(
                new SolvaneAreasMapController
                {
                    mapConfig = Island.Land,
                    drawerDatabase = ResourcesHolder.val.drawerDatabase,
                    badgeContainer = root.AddChild("Badges").Add<BadgeContainer>(),
                    obstacleDistanceReference = Island.Places.Entrance.ToWorld(),
                }
            );

        var fog = root.AddChild("Fog");
        fog.Add(
            new FogController
            {
                fieldFog = fog.Add(new Fog { fogSprites = [fog.Add(new FogRenderer(Island.Places.Fog))] }),
            }
        );

        root.Add<EngineController>();
        return root;
    }
}
