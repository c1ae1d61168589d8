namespace Solvane.SmallTalks;

/// <summary>A short scripted exchange between a room's staff member and the client being treated.</summary>
public sealed class SmallTalk
{
    public string Title = "";
    public string Name = "";
    public List<SmallTalkTag> Tags = [];
    public List<SmallTalkAnswer> Answers = [];
}

public sealed class SmallTalkAnswer(string sentence, SmallTalkAnswer.AnswerPerson person)
{
    public enum AnswerPerson
    {
        CHARACTER,
        GUEST,
    }

    public string Sentence = sentence;
    public AnswerPerson Person = person;
}

public static class SmallTalksMapper
{
    /// <summary>A small talk, or none when it has no lines or a line has no speaker.</summary>
    public static SmallTalk? Map(StoryDataModel.SmallTalkData? record)
    {
        if (record?.sentences is not { Count: > 0 } sentences)
            return null;
        var talk = new SmallTalk
        {
            Title = record.title ?? "",
            Name = record.name ?? "",
            Tags = [.. StoryMapper.Names<SmallTalkTag>(record.tags)],
        };
        foreach (var sentence in sentences)
        {
            if (!StoryMapper.TryName<SmallTalkAnswer.AnswerPerson>(sentence.Person?.code, out var person))
                return null;
            talk.Answers.Add(new(sentence.Sentence ?? "", person));
        }
        return talk;
    }
}
