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

        root.Add<EngineController>();
        return root;
    }
}
