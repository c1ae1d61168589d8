using System.CommandLine;
using System.Runtime.InteropServices;
using System.Text;

namespace Solvane.Dev;

/// <summary>
/// Marks where the lines of every Thai text may break: a <c>\u200b</c> between its words, as the word dictionary of
/// libthai finds them (Debian's libthai0). Thai is written without blanks between its words, and a text that carries
/// these marks breaks at them only; the game reads the marks and never loads the library. A text marked already is left
/// as it is, so that a hand-set mark stays and running it again changes nothing.
/// </summary>
public sealed class ThaiBreaksCommand : IDevCommand
{
    public Command Create()
    {
        Argument<DirectoryInfo> folder = new("CONTENT")
        {
            Description = "The content folder of the repository.",
            DefaultValueFactory = _ => new("content"),
        };
        Command command = new(
            "thai-breaks",
            "Sets a break point between the words of each Thai text of the language files, the story and the "
                + "festivals that has none yet, found with libthai's dictionary (apt-get install libthai0)."
        )
        {
            folder,
        };
        command.SetAction(result =>
        {
            var content = result.GetRequiredValue(folder);
            ThaiDictionary dictionary;
            try
            {
                dictionary = new ThaiDictionary();
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                Console.Error.WriteLine("libthai is not installed: apt-get install libthai0");
                return 1;
            }
            using (dictionary)
                foreach (var file in ThaiFiles(content))
                {
                    var text = File.ReadAllText(file.FullName);
                    var marked = Mark(text, dictionary.Breaks);
                    if (marked == text)
                        continue;
                    File.WriteAllText(file.FullName, marked, new UTF8Encoding(false));
                    Console.WriteLine($"{Path.GetRelativePath(content.FullName, file.FullName)}: marked");
                }
            return 0;
        });
        return command;
    }

    static IEnumerable<FileInfo> ThaiFiles(DirectoryInfo content) =>
        [
            .. new DirectoryInfo(Path.Combine(content.FullName, "locale", "Thai")).EnumerateFiles("*.json"),
            .. new DirectoryInfo(Path.Combine(content.FullName, "story")).EnumerateFiles(
                "story_config_Thai_*.json",
                SearchOption.AllDirectories
            ),
            new FileInfo(Path.Combine(content.FullName, "events", "templates.json")),
        ];

    /// <summary>The break point as a JSON file writes it.</summary>
    const string Escaped = "\\u200b";

    /// <summary>
    /// A JSON file with a break point inside each run of Thai letters of its strings wherever <paramref name="breaks"/>
    /// puts one, but never before a sign that belongs to the letter before it, nor before "ๆ" or "ฯ". Everything else
    /// (the keys, placeholders, tags, escapes and the file's layout) stays as it is; a string that has a break point
    /// already is left alone.
    /// </summary>
    public static string Mark(string json, Func<string, IEnumerable<int>> breaks)
    {
        var marked = new StringBuilder(json.Length * 5 / 4);
        for (var i = 0; i < json.Length; i++)
        {
            if (json[i] != '"')
            {
                marked.Append(json[i]);
                continue;
            }
            var end = i + 1;
            while (end < json.Length && json[end] != '"')
                end += json[end] == '\\' ? 2 : 1;
            var literal = json[i..Math.Min(end + 1, json.Length)];
            marked.Append(
                WithWordsWhole(
                    literal.Contains(Escaped, StringComparison.OrdinalIgnoreCase) || literal.Contains('\u200B')
                        ? literal
                        : MarkRuns(literal, breaks)
                )
            );
            i = end;
        }
        return marked.ToString();
    }

    /// <summary>
    /// Words the dictionary does not know, borrowed or named, which it cuts into pieces that read as other words
    /// (คา|โม|มายล์): they keep no break point inside.
    /// </summary>
    static readonly string[] KeptWhole =
    [
        "คาโมมายล์",
        "เอลเดอร์ฟลาวเวอร์",
        "เอลเดอร์",
        "รอยบอส",
        "ว่านหางจระเข้",
        "ว่านหาง",
        "หญ้าหางม้า",
        "บาธบอมบ์",
        "อายแชโดว์",
        "มาสคาร่า",
        "ลิปกลอส",
        "ชูการ์แว็กซ์",
        "ทีไลต์",
        "เดย์ครีม",
        "ข้อกำหนด",
    ];

    static readonly System.Text.RegularExpressions.Regex[] KeptWholePatterns =
    [
        .. KeptWhole.Select(word => new System.Text.RegularExpressions.Regex(
            string.Join(
                @"(?:\\u200b|\u200B)?",
                word.Select(letter => System.Text.RegularExpressions.Regex.Escape($"{letter}"))
            ),
            System.Text.RegularExpressions.RegexOptions.IgnoreCase
        )),
    ];

    static string WithWordsWhole(string literal)
    {
        for (var i = 0; i < KeptWhole.Length; i++)
            literal = KeptWholePatterns[i].Replace(literal, KeptWhole[i]);
        return literal;
    }

    static string MarkRuns(string literal, Func<string, IEnumerable<int>> breaks)
    {
        var marked = new StringBuilder(literal.Length * 2);
        for (var i = 0; i < literal.Length; )
        {
            if (!IsThai(literal[i]))
            {
                marked.Append(literal[i++]);
                continue;
            }
            var end = i;
            while (end < literal.Length && IsThai(literal[end]))
                end++;
            var run = literal[i..end];
            var at = 0;
            foreach (var cut in breaks(run).Where(cut => cut > 0 && cut < run.Length && MayBreak(run, cut)).Order())
            {
                marked.Append(run, at, cut - at).Append(Escaped);
                at = cut;
            }
            marked.Append(run, at, run.Length - at);
            i = end;
        }
        return marked.ToString();
    }

    static bool MayBreak(string run, int cut) =>
        run[cut]
            is not (
                'ๆ'
                or 'ฯ'
                or '\u0E31'
                or '\u0E33'
                or (>= '\u0E34' and <= '\u0E3A')
                or (>= '\u0E47' and <= '\u0E4E')
            )
        && run[cut - 1] is not (>= '\u0E40' and <= '\u0E44');

    static bool IsThai(char letter) => letter is >= '\u0E01' and <= '\u0E5B';

    /// <summary>libthai's word breaker with its own dictionary.</summary>
    sealed class ThaiDictionary : IDisposable
    {
        readonly IntPtr breaker = th_brk_new(null);

        public IEnumerable<int> Breaks(string run)
        {
            // libthai takes wide letters, four bytes each here.
            var letters = run.Select(letter => (int)letter).Append(0).ToArray();
            var cuts = new int[run.Length + 1];
            var count = th_brk_wc_find_breaks(breaker, letters, cuts, (nuint)cuts.Length);
            return cuts.Take(Math.Max(0, count));
        }

        public void Dispose() => th_brk_delete(breaker);

        [DllImport("libthai.so.0")]
        static extern IntPtr th_brk_new(string? dictionary);

        [DllImport("libthai.so.0")]
        static extern void th_brk_delete(IntPtr breaker);

        [DllImport("libthai.so.0")]
        static extern int th_brk_wc_find_breaks(IntPtr breaker, int[] letters, int[] cuts, nuint size);
    }
}
