namespace Solvane;

// TODO(rewards): when the advertising guy comes, what he offers and what watching pays
public class AdGuyOfferController
{
    public void OnDestroy() { }

    public void Initialize(bool visitingMode) { }
}
