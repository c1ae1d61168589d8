/*
 * Runs the popup in which the player types a name for the story. Open finds the popup, hands it
 * the tag and a callback, and shows it; Initialize turns these into data for the controller.
 * Confirming leads to SetCharacterNameInput, which checks and stores the name, announces it, runs
 * the callback and closes.
 */
namespace Solvane;

/// <summary>Asks the player for a name that the story keeps: the dog's, the band's, the elephant's.</summary>
public sealed class CharacterNamePopupInitializer : UIInitializer<CharacterNamePopupController>
{
    /// <summary>
    /// The least length a name may have after trimming, not a fixed one: "Max" passes, " Al " does
    /// not.
    /// </summary>
    public const int CHARACTER_NAME_LENGTH = 3;
    public const string WRONG_CHARACTER_NAME = "WRONG_CHARACTER_NAME";
    /// <summary>
    /// A tag both picks the popup's title and is the key under which the name is stored.
    /// </summary>
    public const string JOSH_CHAPTER_TAG = "Josh_dog_name",
        MIA_CHAPTER_TAG = "Mia_band_name",
        CHAKRI_CHAPTER_TAG = "Chai_elephant_name";
    public const string NAME_DOG_KEY = "QUESTS/NAME_DOG",
        NAME_BAND_KEY = "QUESTS/NAME_BAND",
        NAME_ELEPHANT_KEY = "QUESTS/NAME_ELEPHANT";

    public string storyCharacterTag = "";
    public Action? onSet;

    public static void Open(string key, Action? onSet)
    {
        // Without a popup nothing opens and onSet is not called.
        if (UIManager.Find<CharacterNamePopupInitializer>(UiPanel.StoryCharacterNamePopup) is not { } popup)
            return;
        popup.Initialize(key, onSet);
        UIManager.Show(UiPanel.StoryCharacterNamePopup);
    }

    public void Initialize(string key, Action? onSetAction)
    {
        storyCharacterTag = key;
        onSet = onSetAction;
        Controller.Initialize(
            new CharacterNamePopupData
            {
                popupTitle = GetPopupTitleKey(key),
                onExitButtonPress = Exit,
                textInputPanelData = new()
                {
                    textInputValidator = IsValidName,
                    onInvalidTextInputConfirmAction = ShortName,
                    onValidTextInputConfirmAction = () => SetCharacterNameInput(""),
                },
            }
        );
        // Open shows the panel only after this method returns, so selecting the field is put off,
        // and the popup may be gone by then.
        Routines.CallAfter(1, () => Controller.OrNull()?.SetInputTextSelected());
    }

    /// <summary>
    /// At least three characters, none of those that hold the story's save together: a name with one of them would
    /// take the story apart when it is next read.
    /// </summary>
    public static bool IsValidName(string text) =>
        text.Trim().Length >= CHARACTER_NAME_LENGTH && !StoryParser.HasSeparator(text);

    /// <summary>
    /// An unknown tag gives null, for which the strategy sets a general title.
    /// </summary>
    public static string? GetPopupTitleKey(string key) =>
        key switch
        {
            JOSH_CHAPTER_TAG => NAME_DOG_KEY,
            MIA_CHAPTER_TAG => NAME_BAND_KEY,
            CHAKRI_CHAPTER_TAG => NAME_ELEPHANT_KEY,
            _ => null,
        };

    public void ShortName() => MessageController.Instance.ShowMessage(Localization.Get(WRONG_CHARACTER_NAME));

    public void SetCharacterNameInput(string name)
    {
        if (name == "")
            name = Controller.GetCharacterName() ?? "";
        name = name.Trim();
        if (!IsValidName(name))
        {
            ShortName();
            return;
        }
        // The name is stored before the event and onSet go out, so whoever reacts to them can
        // already read it.
        StorySynchronizer.Instance.SetCharacterName(storyCharacterTag, name);
        StoryNotificationCenter.Instance.interactActionEvent.Invoke(
            new(
                StoryAction.StoryActionType.FILL,
                StoryAction.StoryActionSubject.STORY_CHARACTER_NAME,
                1,
                storyCharacterTag
            )
        );
        onSet?.Invoke();
        Exit();
    }
}
