namespace Solvane;

// TODO(social): placeholder
public static class FrameData
{
    public static Sprite? facebokFrame => null;
}
