namespace Solvane;

// TODO(rewards): when the advertising guy comes, what he offers and what watching pays
public class AdGuyOfferController
{
    public void OnDestroy() { }

    public void Initialize(bool visitingMode) { }

    /// <summary>How much the current offer pays, and in what.</summary>
    public int OfferAmount => 0;
    public string OfferKind => "Default";
}
