/*
 * Lists the tags that tell the story's characters apart, for code that opens or looks up a
 * character's chapter.
 */
namespace Solvane;

// TODO(story): the story's characters beyond their tags
public class StoryCharacter
{
    public enum StoryCharacterTag
    {
        /// <summary>
        /// The value 0, which an unset tag takes. Numbers follow position, so inserting a tag
        /// shifts the later ones.
        /// </summary>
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
