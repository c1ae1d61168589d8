using Solvane.Dev;

namespace Solvane.Tests;

public class ThaiBreaksTests
{
    /// <summary>A word breaker that cuts a run of Thai letters before every letter, as the worst dictionary would.</summary>
    static IEnumerable<int> EveryLetter(string run) => Enumerable.Range(1, run.Length - 1);

    /// <summary>
    /// Break points go between Thai letters only: never inside a key, placeholder, tag or escape, nor before a sign
    /// that sits on the letter before it, nor before ๆ, nor after a leading vowel, nor inside a word the dictionary
    /// would cut (คาโมมายล์, ข้อกำหนด, even where a string was marked before); a string that carries marks already
    /// keeps its others, so that marking a file again changes nothing.
    /// </summary>
    [Fact]
    public void Break_points_fall_between_Thai_letters_and_leave_everything_else_whole()
    {
        const string Json = """
            {
              "GIFT/BODY": "รับ{0}<color=#ffb941>น้ำ</color>\nเล็กๆ",
              "QUIT_BODY": "เรา\u200bจะ\u200bกลับมา",
              "TERMS": "อ่าน\u200bข้อ\u200bกำหนด",
              "TEA": "ชาคาโมมายล์",
              "ENGLISH": "Hello \"{NAME}\""
            }
            """;

        var marked = ThaiBreaksCommand.Mark(Json, EveryLetter);

        Assert.Equal(
            """
            {
              "GIFT/BODY": "รั\u200bบ{0}<color=#ffb941>น้ำ</color>\nเล็\u200bกๆ",
              "QUIT_BODY": "เรา\u200bจะ\u200bกลับมา",
              "TERMS": "อ่าน\u200bข้อกำหนด",
              "TEA": "ช\u200bา\u200bคาโมมายล์",
              "ENGLISH": "Hello \"{NAME}\""
            }
            """,
            marked
        );
        Assert.Equal(marked, ThaiBreaksCommand.Mark(marked, EveryLetter));
    }
}
