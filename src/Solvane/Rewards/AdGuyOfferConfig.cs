namespace Solvane;

// TODO(rewards): the advertising guy's remote parameters: offer time, unlock level and cooldowns
public class AdGuyOfferConfig
{
    public static AdGuyOfferConfig? offerValues;
    public int OfferTimeValue;
    public int UnlockLevel;
    public int offerCoolDownWhenPreviousNotUsed;

    public int GetOffferCoolDownWhenPreviousUsed(int index) => 0;
}
