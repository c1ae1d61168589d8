namespace Solvane;

// TODO(rewards): placeholder
public class AdGuyOfferController
{
    public void OnDestroy() { }

    public void Initialize(bool visitingMode) { }
}
