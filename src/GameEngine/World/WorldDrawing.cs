namespace GameEngine;

static class WorldDrawing
{
    public static void Draw(SKCanvas canvas) => canvas.Clear();
}
