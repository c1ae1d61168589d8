/*
 * Groups the chapters told by one character and refreshes them together, so that each may move on
 * when its conditions are met.
 */
namespace Solvane;

/// <summary>One teller of the story and the chapters it has.</summary>
public class StoryCharacter
{
    public List<StoryChapter> storyChapters = [];
    public StoryCharacterTag Tag;
    public string Name = "";

    public void RefreshChapters()
    {
        // Walks a copy, because a refresh can change a chapter's state and run other code, and a
        // change to the list during the loop would throw. Passing false leaves out the update that
        // the refresh would otherwise send.
        foreach (var chapter in storyChapters.ToList())
            chapter.RefreshCurrentState(false);
    }

    public enum StoryCharacterTag
    {
        Default,
        aromatherapy_character,
        hairdresser_character,
        nail_artist_character,
        sauna_character,
        massage_character,
        foot_spa_character,
        facial_care_character,
        waxing_character,
        scrub_peeling_character,
        body_wraps_character,
        make_up_artist_character,
        hot_tub_character,
        ann_character,
        duravo_character,
        client_character,
        concierge_character,
        premium_suit_client_clothes,
        premium_suit_client_bathrobe,
    }
}
