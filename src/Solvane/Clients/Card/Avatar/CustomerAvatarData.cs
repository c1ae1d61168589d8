using Solvane.Art;

namespace Solvane;

/// <summary>A client's face in its frame; premium clients have a finer frame and background.</summary>
public sealed record CustomerAvatarData(FigureLook look, Action? onAvatarButtonClick = null)
{
    public enum SelectionState
    {
        invisible,
        deselected,
        selected,
    }

    public SelectionState selectionState { get; set; }
    public bool isPremium { get; set; }
    public bool isCustomerInService { get; init; }
    public bool isGrayScale { get; init; }

    public Sprite Face => People.Portrait(look);

    /// <summary>What the portrait shows in place of the face while the client is in a treatment.</summary>
    public Sprite? inServiceSprite { get; init; }

    public static CustomerAvatarData Of(SolvaneCharacterInfo client, bool isPremium) =>
        new(client.characterBodyPartsManager.Portrait) { isPremium = isPremium };
}
