/*
 * Builds client characters from the client template and converts their identity and look to and
 * from one line of text. The random path sets sex and race first, then draws the identity, which
 * depends on both, and then the look, which depends on sex. The draws go through a few small
 * helpers that use the caller's Random if there is one and the game's own generator otherwise. The
 * saved path splits the text at '*' and reads the fields strictly in the order in which the writer
 * puts them down, so the two methods must change together.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Makes client characters, at random or from a saved look text, and writes that text.</summary>
public class NewCharacterCreator : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static NewCharacterCreator Instance => ReferenceHolder.Get().PersonCreator;

    const char Separator = '*';
    /// <summary>
    /// Six identity fields, five flags and fifteen numbers: the writer's three pieces hold 11, 9
    /// and 6 fields. A field added to the look has to be counted here too.
    /// </summary>
    const int FieldCount = 26;
    /// <summary>
    /// Covers White (0) to Hindu (3); Race.Default is -1 and so is never drawn.
    /// </summary>
    const int RaceCount = 4;

    /// <summary>A new character, not yet in the scene. Tutorial clients are always white women.</summary>
    public SceneObject SpawnRandomClient(BaseRoomClientAI.SpawnMode spawnMode, bool forceFemale = false)
    {
        var character = ClientTemplate.Create();
        var info = character.Require<SolvaneCharacterInfo>();
        var isOrdinary = spawnMode == BaseRoomClientAI.SpawnMode.Default;
        // Forcing a female leaves the race random, while any mode other than Default fixes both
        // sex and race.
        info.Sex = isOrdinary && !forceFemale ? (Sex)Pick(2) : Sex.Female;
        info.Race = isOrdinary ? (Race)Pick(RaceCount) : Race.White;
        RandomizeBaseCharacterInfo(info);
        RandomizeCharacterLook(info);
        return character;
    }

    public SceneObject SpawnDefinedClient(string lookText)
    {
        var character = ClientTemplate.Create();
        var info = character.Require<SolvaneCharacterInfo>();
        // Has to be set before the parse, which takes its text from this field and not from an
        // argument.
        info.personalBIO = lookText;
        ParseStringToBaseCharacterInfo(info);
        return character;
    }

    /// <summary>
    /// Draws an ordinary client's sex, race, identity and look anew from the given chances, so that the same chances
    /// make the same person.
    /// </summary>
    public static void Redraw(BaseCharacterInfo info, Random chances)
    {
        // The order of the draws is part of the result: with a seeded Random, moving, adding or
        // dropping one gives every later draw a different value, and so a different person.
        info.Sex = (Sex)Pick(2, chances);
        info.Race = (Race)Pick(RaceCount, chances);
        RandomizeBaseCharacterInfo(info, chances);
        RandomizeCharacterLook(info, chances);
    }

    /// <param name="chances">The game's own when none are given.</param>
    public static void RandomizeBaseCharacterInfo(BaseCharacterInfo info, Random? chances = null)
    {
        // Reads Sex and Race, so the caller must have set both already.
        info.Name = GetRandomName(info.Sex, info.Race, chances);
        info.Surname = GetRandomSurname(info.Race, chances);
        info.Occupation = GetRandomOccupation(info.Sex == Sex.Male, chances);
        info.Age = GetRandomAge(isKid: false, chances);
    }

    /// <param name="chances">The game's own when none are given.</param>
    public static void RandomizeCharacterLook(BaseCharacterInfo info, Random? chances = null)
    {
        // Members that are not listed stay at false or 0, among them the body, bag and eye shadow
        // sets and the three "after" flags. The initializer runs from top to bottom, which fixes
        // the order of the draws. For a man the bag test stops before its draw, so he uses up one
        // chance fewer than a woman.
        info.characterLook = new()
        {
            clothTopSet = Pick(Wardrobe.Tops, chances),
            clothDownSet = Pick(Wardrobe.Bottoms, chances),
            shoesSet = Pick(Wardrobe.Shoes, chances),
            hairSet = Pick(Wardrobe.Hairs, chances),
            eyebrowsSet = Pick(Wardrobe.Eyebrows, chances),
            eyesSet = Pick(Wardrobe.Eyes, chances),
            eyeTypeColor = Pick(Wardrobe.EyeColours, chances),
            lipsSet = Pick(Wardrobe.Lips, chances),
            lipsColor = Pick(Wardrobe.LipColours, chances),
            noseSet = Pick(Wardrobe.Noses, chances),
            earSet = Pick(Wardrobe.Ears, chances),
            isWearingBag = info.Sex == Sex.Female && GetRandomBool(chances),
            isWearingEyeglasses = GetRandomBool(chances),
        };
        // Drawn only when glasses are worn, and last, so that this optional draw shifts no other
        // part of the look.
        if (info.characterLook.isWearingEyeglasses)
            info.characterLook.eyeglassesSet = Pick(Wardrobe.Glasses, chances);
    }

    public static string GetRandomName(Sex sex, Race race, Random? chances = null)
    {
        // A male Asian client, for example, takes the count from CLIENT_NAME/MALE_BLACK_COUNT and
        // the prefix NAME_MALE_1_, because NameList knows two lists only.
        var gender = Gender(sex == Sex.Male);
        var (countName, list) = NameList(race);
        return TermVariants.Draw($"CLIENT_NAME/{gender}_{countName}_COUNT", $"NAME_{gender}_{list}_", chances: chances);
    }

    public static string GetRandomSurname(Race race, Random? chances = null)
    {
        // Surnames depend on the race list alone, so both sexes share them.
        var (countName, list) = NameList(race);
        return TermVariants.Draw($"CLIENT_SURNAME/SURNAME_{countName}_COUNT", $"SURNAME_{list}_", chances: chances);
    }

    public static string GetRandomOccupation(bool isMale, Random? chances = null) =>
        TermVariants.Draw(
            $"CLIENT_OCCUPATION/CLIENT_OCCUPATION_{Gender(isMale)}_COUNT",
            $"CLIENT_OCCUPATION_{Gender(isMale)}_",
            first: 1,
            chances
        );

    /// <summary>
    /// Random.Next excludes its upper bound, so given chances yield 6 to 13 for a kid and 19 to 50
    /// for an adult.
    /// </summary>
    public static int GetRandomAge(bool isKid, Random? chances = null) =>
        isKid ? Draw(6, 14, chances) : Draw(19, 51, chances);

    /// <summary>
    /// Returns the text without storing it in personalBIO; a caller who wants it kept must assign
    /// it.
    /// </summary>
    public static string ParseCharacterLookToString(BaseCharacterInfo info)
    {
        var look = info.characterLook;
        var text = RecordText.Begin();
        // Sex and race are written as numbers, flags as True or False. Nothing is escaped, so a
        // '*' inside a name key would shift every field after it.
        text.Append(
            CultureInfo.InvariantCulture,
            $"{info.Name}*{info.Surname}*{info.Occupation}*{(int)info.Sex}*{info.Age}*{(int)info.Race}*{look.isHairAfter}*{look.isEyesAfter}*{look.isLipsAfter}*{look.isWearingEyeglasses}*{look.isWearingBag}*"
        );
        text.Append(
            CultureInfo.InvariantCulture,
            $"{look.bodySet}*{look.clothTopSet}*{look.clothDownSet}*{look.shoesSet}*{look.hairSet}*{look.eyebrowsSet}*{look.eyesSet}*{look.eyeTypeColor}*{look.eyeShadowColor}*"
        );
        text.Append(
            CultureInfo.InvariantCulture,
            $"{look.lipsSet}*{look.lipsColor}*{look.noseSet}*{look.earSet}*{look.bagSet}*{look.eyeglassesSet}"
        );
        return RecordText.Finish(text);
    }

    /// <summary>Fills the identity and the look from <see cref="BaseCharacterInfo.personalBIO"/>.</summary>
    public static void ParseStringToBaseCharacterInfo(BaseCharacterInfo info)
    {
        // Too few fields are refused before the character is changed; surplus fields at the end
        // are ignored.
        var fields = new Queue<string>(info.personalBIO.Split(Separator));
        if (fields.Count < FieldCount)
            throw new FormatException($"A look has too few fields: {info.personalBIO}");

        (info.Name, info.Surname, info.Occupation) = (fields.Dequeue(), fields.Dequeue(), fields.Dequeue());
        (info.Sex, info.Age, info.Race) = ((Sex)Number(), Number(), (Race)Number());
        // Each Flag or Number call takes the next field from the queue, so the order of these
        // lines is the file format. Sorting or regrouping them would load values into the wrong
        // members without an error.
        info.characterLook = new()
        {
            isHairAfter = Flag(),
            isEyesAfter = Flag(),
            isLipsAfter = Flag(),
            isWearingEyeglasses = Flag(),
            isWearingBag = Flag(),
            bodySet = Number(),
            clothTopSet = Number(),
            clothDownSet = Number(),
            shoesSet = Number(),
            hairSet = Number(),
            eyebrowsSet = Number(),
            eyesSet = Number(),
            eyeTypeColor = Number(),
            eyeShadowColor = Number(),
            lipsSet = Number(),
            lipsColor = Number(),
            noseSet = Number(),
            earSet = Number(),
            bagSet = Number(),
            eyeglassesSet = Number(),
        };

        int Number() => SaveText.Int(fields.Dequeue());
        bool Flag() => bool.Parse(fields.Dequeue());
    }

    /// <summary>
    /// The upper half of the range from 0 to 1 counts as true, which makes both answers about
    /// equally likely.
    /// </summary>
    static bool GetRandomBool(Random? chances = null) => (chances?.NextSingle() ?? Rng.Value) >= 0.5f;

    static int Pick(int count, Random? chances = null) => Draw(0, count, chances);

    /// <summary>
    /// Falls back to the game's generator only when no Random was passed, so a seeded redraw takes
    /// nothing from it.
    /// </summary>
    static int Draw(int min, int max, Random? chances) => chances?.Next(min, max) ?? GameState.RandomNumber(min, max);

    static string Gender(bool isMale) => isMale ? "MALE" : "FEMALE";

    /// <summary>
    /// Every race but White, Default included, shares the second list.
    /// </summary>
    static (string CountName, int List) NameList(Race race) => race == Race.White ? ("WHITE", 0) : ("BLACK", 1);
}
