using Tannox.Zephlane;

namespace Solvane;

/// <summary>Starts the publisher's layer with the resort, and the game's advertisement controls with it.</summary>
public sealed class NimbraController : Component
{
    protected override void OnCreated()
    {
        Nimbra.StartNimbra();
        _ = AdsController.Instance;
        InterstitialsController.Create();
    }
}
