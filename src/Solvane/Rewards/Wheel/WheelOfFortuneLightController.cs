namespace Solvane;

/// <summary>The ring of bulbs around the wheel, all blinking together or every other one in turn.</summary>
public sealed class WheelOfFortuneLightController : Component
{
    public enum LightingMode
    {
        All = 0,
        Alternating = 1,
    }

    public int lightCount = 12;
    public bool skipFirstLight = true;
    public float speed = 1,
        time;
    public LightingMode mode = LightingMode.Alternating;
    public readonly List<Image> lights = [];

    /// <summary>Places the bulbs on a circle of this radius around the wheel's middle.</summary>
    public void Create(float radius, float size)
    {
        if (lights.Count > 0)
            return;
        for (var i = 0; i < lightCount; i++)
        {
            var turn = 360f / lightCount * i;
            var holder = Widgets.Stack(radius * 2, radius * 2).Named($"Light{i}").Spawn(Owner);
            holder.LocalEuler = new(0, 0, turn);
            var bulb = Widgets.Icon(out var image, size, WheelGlyphs.LightOff).At(Anchor.Top).Spawn(holder);
            bulb.LocalEuler = new(0, 0, -turn);
            lights.Add(image);
        }
    }

    public void AdvanceLights(float dt)
    {
        time += speed * dt;
        for (var i = skipFirstLight ? 1 : 0; i < lights.Count; i++)
            lights[i].Sprite = ShouldGlow(i) ? WheelGlyphs.LightOn : WheelGlyphs.LightOff;
    }

    public bool ShouldGlow(int nth)
    {
        var t = (int)time;
        return mode == LightingMode.All ? t % 2 == 0 : t % 2 == nth % 2;
    }
}
