namespace Solvane;

// TODO(story): placeholder
public class SmallTalkConfig
{
    public static SmallTalkConfig? smallTalkValues;
    public int smallTalkUnlockLevel;
}
