namespace Solvane;

// TODO(social): the avatar frames of friends by sign-in service
public static class FrameData
{
    public static Sprite? facebokFrame => null;
}
