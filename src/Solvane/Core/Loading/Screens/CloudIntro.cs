using static Solvane.Widgets;

namespace Solvane;

/// <summary>The clouds through which the camera comes down on a freshly loaded resort.</summary>
public static class CloudIntro
{
    const int Clouds = 8;
    const float Seconds = 1.5f,
        CloudSize = 1040;
    static readonly Vector2 Ring = new(600, 330);

    /// <summary>Height over width of the puff's picture.</summary>
    const float PuffAspect = 320f / 520;

    /// <summary>Shows the clouds and blows them away. They take no clicks.</summary>
    public static void Part(SceneObject canvas)
    {
        var sky = Layer().Named(nameof(CloudIntro)).As(out CanvasGroup group).Spawn(canvas);
        sky.SetAsFirstSibling();
        group.BlocksPointer = false;
        for (var i = 0; i < Clouds; i++)
        {
            var (x, y) = MathF.SinCos(MathF.Tau * (i + .4f) / Clouds);
            var start = new Vector2(x, y) * Ring;
            var cloud = Icon(SplashArt.Puff, CloudSize)
                .Size(CloudSize, CloudSize * PuffAspect)
                .At(Anchor.Center, start.X, start.Y)
                .Spawn(sky);
            Tween.Run(cloud, Seconds, t => cloud.Rect.AnchoredPosition = start * (1 + 1.6f * t)).Eased(Ease.InOut);
        }
        Tween.Run(sky, Seconds, t => group.Alpha = 1 - t).Eased(Ease.InQuad).Then(() => sky.Destroy());
    }
}
