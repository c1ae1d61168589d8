namespace Solvane;

/// <summary>Conversions between the world, the screen and the canvas, all measured from the screen's centre.</summary>
public static class ScreenHelper
{
    public const float maxWideScreenHToWRatio = 0.626f;

    /// <summary>In whole pixels.</summary>
    public static Vector2 Centre => new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>Pixels per canvas unit.</summary>
    public static Vector3 CanvasScale => new(ScreenCanvas.Scale);

    public static float GetScreenHToWRatio() => (float)Screen.Height / Screen.Width;

    public static bool isWideScreen() => GetScreenHToWRatio() < maxWideScreenHToWRatio;

    public static Vector2 WorldPosToScreenPos(Vector3 worldPoint, Vector3 canvasScale) =>
        CameraMath.GetScreenPosition(worldPoint) / canvasScale.XY();

    /// <summary>Where a world point is on the main canvas.</summary>
    public static Vector2 GetScreenPosFromWorldPos(Vector3 worldPoint) => WorldPosToScreenPos(worldPoint, CanvasScale);
}

public static class CameraMath
{
    /// <summary>Where a world point is on the screen, in pixels from the centre.</summary>
    public static Vector2 GetScreenPosition(Vector3 worldPoint) =>
        Camera.Main!.WorldToScreen(worldPoint).XY() - ScreenHelper.Centre;
}

public static class UIInputManager
{
    /// <summary>Where the pointer is on the main canvas.</summary>
    public static Vector2 GetUIInputPosition() =>
        (Input.PointerPosition - ScreenHelper.Centre) / ScreenHelper.CanvasScale.XY();
}
