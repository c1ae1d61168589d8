/*
 * Puts the pictures, texts and button of the event's picture view on its widgets. The view
 * strategies drive it: they first call the clearing methods, then turn on the parts their look
 * needs. The upper and lower lines have separate setters for text and visibility, while the centre
 * line turns itself on when it gets a text. The place and reward images show or hide according to
 * whether they get a sprite.
 */
namespace Solvane;

/// <summary>The event's picture: its character with a speech bubble, texts and one button.</summary>
public sealed class GlobalEventsWorldMapUI : Component
{
    public Image background = null!,
        placeImage = null!,
        rewardImage = null!,
        characterImage = null!;
    public ButtonUI2 confirmButton = null!;
    public Label upperText = null!,
        lowerText = null!,
        centerText = null!,
        buttonText = null!;
    public SceneObject tailImage = null!,
        loadingIcon = null!,
        speechBubbleShort = null!,
        speechBubbleCollect = null!,
        congratulationText = null!,
        congratulationDescText = null!,
        rewardText = null!;

    public void SetUpperTextActive(bool active) => upperText.SetActive(active);

    public void SetLowerTextActive(bool active) => lowerText.SetActive(active);

    public void SetLoadingIconActive(bool active) => loadingIcon.SetActive(active);

    public void SetRewardTextsActive(bool active)
    {
        congratulationText.SetActive(active);
        congratulationDescText.SetActive(active);
        rewardText.SetActive(active);
    }

    public void SetPlaceImage(Sprite? sprite) => Show(placeImage, sprite);

    public void SetRewardImage(Sprite? sprite) => Show(rewardImage, sprite);

    /// <summary>
    /// Null hides the image but leaves the old sprite on it, which does no harm because showing it
    /// again sets a new one in the same call.
    /// </summary>
    static void Show(Image image, Sprite? sprite)
    {
        image.SetActive(sprite is not null);
        if (sprite is not null)
            image.Sprite = sprite;
    }

    /// <summary>
    /// The collect view has a bubble of its own; started, finished and inactive share the short
    /// one. The tail goes with either.
    /// </summary>
    public void SetProperSpeechBubbleActive(WorldMap viewType)
    {
        // A value outside the enum leaves the bubbles as they were, which means hidden if
        // ClearSpeechBubbles ran before.
        if (!Enum.IsDefined(viewType))
            return;
        speechBubbleCollect.SetActive(viewType == WorldMap.collect);
        speechBubbleShort.SetActive(viewType != WorldMap.collect);
        tailImage.SetActive(true);
    }

    public void ClearSpeechBubbles()
    {
        tailImage.SetActive(false);
        speechBubbleShort.SetActive(false);
        speechBubbleCollect.SetActive(false);
    }

    public void ClearTexts()
    {
        upperText.SetActive(false);
        lowerText.SetActive(false);
        centerText.SetActive(false);
        SetRewardTextsActive(false);
    }

    public void SetBackground(Sprite? sprite)
    {
        // Null keeps the background already shown. ClearView does not touch it either, so it
        // carries over from the last look.
        if (sprite is not null)
            background.Sprite = sprite;
    }

    /// <summary>
    /// The string goes to Text as it stands, while SetConfirmButton hands its string to Term.
    /// </summary>
    public void SetUpperTextKey(string text) => upperText.Text = text;

    public void SetLowerTextKey(string text) => lowerText.Text = text;

    public void SetCenterTextKey(string text)
    {
        // Turns the line on but never off: for an empty text to stay hidden, ClearTexts must have
        // run before.
        if (text != "")
            centerText.SetActive(true);
        centerText.Text = text;
    }

    /// <summary>Without an action the button is grey and does nothing.</summary>
    public void SetConfirmButton(Action? action, string term)
    {
        confirmButton.SetGrayscale(action is null);
        confirmButton.SetOnClickAction(action);
        buttonText.Term = term;
    }
}
