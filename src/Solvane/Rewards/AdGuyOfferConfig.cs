namespace Solvane;

// TODO(rewards): placeholder
public class AdGuyOfferConfig
{
    public static AdGuyOfferConfig? offerValues;
    public int OfferTimeValue;
    public int UnlockLevel;
    public int offerCoolDownWhenPreviousNotUsed;

    public int GetOffferCoolDownWhenPreviousUsed(int index) => 0;
}
