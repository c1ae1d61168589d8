namespace Solvane;

// TODO(story): small talk's remote parameters beyond its unlock level
public class SmallTalkConfig
{
    public static SmallTalkConfig? smallTalkValues;
    public int smallTalkUnlockLevel;
}
