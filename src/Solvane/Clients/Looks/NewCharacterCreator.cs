namespace Solvane;

/// <summary>Makes client characters, at random or from a saved look text, and writes that text.</summary>
public class NewCharacterCreator : Component
{
    const char Separator = '*';
    const int FieldCount = 26;
    const int RaceCount = 4;

    /// <summary>A new character, not yet in the scene. Tutorial clients are always white women.</summary>
    public SceneObject SpawnRandomClient(BaseRoomClientAI.SpawnMode spawnMode, bool forceFemale = false)
    {
        var character = ClientTemplate.Create();
        var info = character.Require<SolvaneCharacterInfo>();
        var isOrdinary = spawnMode == BaseRoomClientAI.SpawnMode.Default;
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
        info.personalBIO = lookText;
        ParseStringToBaseCharacterInfo(info);
        return character;
    }

    public static void RandomizeBaseCharacterInfo(BaseCharacterInfo info)
    {
        info.Name = GetRandomName(info.Sex, info.Race);
        info.Surname = GetRandomSurname(info.Race);
        info.Occupation = GetRandomOccupation(info.Sex == Sex.Male);
        info.Age = GetRandomAge(isKid: false);
    }

    public static void RandomizeCharacterLook(BaseCharacterInfo info)
    {
        info.characterLook = new()
        {
            clothTopSet = Pick(Wardrobe.Tops),
            clothDownSet = Pick(Wardrobe.Bottoms),
            shoesSet = Pick(Wardrobe.Shoes),
            hairSet = Pick(Wardrobe.Hairs),
            eyebrowsSet = Pick(Wardrobe.Eyebrows),
            eyesSet = Pick(Wardrobe.Eyes),
            eyeTypeColor = Pick(Wardrobe.EyeColours),
            lipsSet = Pick(Wardrobe.Lips),
            lipsColor = Pick(Wardrobe.LipColours),
            noseSet = Pick(Wardrobe.Noses),
            earSet = Pick(Wardrobe.Ears),
            isWearingBag = info.Sex == Sex.Female && GetRandomBool(),
            isWearingEyeglasses = GetRandomBool(),
        };
        if (info.characterLook.isWearingEyeglasses)
            info.characterLook.eyeglassesSet = Pick(Wardrobe.Glasses);
    }

    public static string GetRandomName(Sex sex, Race race)
    {
        var gender = Gender(sex == Sex.Male);
        var (countName, list) = NameList(race);
        return TermVariants.Draw($"CLIENT_NAME/{gender}_{countName}_COUNT", $"NAME_{gender}_{list}_");
    }

    public static string GetRandomSurname(Race race)
    {
        var (countName, list) = NameList(race);
        return TermVariants.Draw($"CLIENT_SURNAME/SURNAME_{countName}_COUNT", $"SURNAME_{list}_");
    }

    public static string GetRandomOccupation(bool isMale) =>
        TermVariants.Draw(
            $"CLIENT_OCCUPATION/CLIENT_OCCUPATION_{Gender(isMale)}_COUNT",
            $"CLIENT_OCCUPATION_{Gender(isMale)}_",
            first: 1
        );

    public static int GetRandomAge(bool isKid) =>
        isKid ? GameState.RandomNumber(6, 14) : GameState.RandomNumber(19, 51);

    public static string ParseCharacterLookToString(BaseCharacterInfo info)
    {
        var look = info.characterLook;
        return string.Join(
            Separator,
            info.Name,
            info.Surname,
            info.Occupation,
            (int)info.Sex,
            info.Age,
            (int)info.Race,
            look.isHairAfter,
            look.isEyesAfter,
            look.isLipsAfter,
            look.isWearingEyeglasses,
            look.isWearingBag,
            look.bodySet,
            look.clothTopSet,
            look.clothDownSet,
            look.shoesSet,
            look.hairSet,
            look.eyebrowsSet,
            look.eyesSet,
            look.eyeTypeColor,
            look.eyeShadowColor,
            look.lipsSet,
            look.lipsColor,
            look.noseSet,
            look.earSet,
            look.bagSet,
            look.eyeglassesSet
        );
    }

    /// <summary>Fills the identity and the look from <see cref="BaseCharacterInfo.personalBIO"/>.</summary>
    public static void ParseStringToBaseCharacterInfo(BaseCharacterInfo info)
    {
        var fields = new Queue<string>(info.personalBIO.Split(Separator));
        if (fields.Count < FieldCount)
            throw new FormatException($"A look has too few fields: {info.personalBIO}");

        (info.Name, info.Surname, info.Occupation) = (fields.Dequeue(), fields.Dequeue(), fields.Dequeue());
        (info.Sex, info.Age, info.Race) = ((Sex)Number(), Number(), (Race)Number());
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

    static bool GetRandomBool() => Rng.Value >= 0.5f;

    static int Pick(int count) => GameState.RandomNumber(0, count);

    static string Gender(bool isMale) => isMale ? "MALE" : "FEMALE";

    static (string CountName, int List) NameList(Race race) => race == Race.White ? ("WHITE", 0) : ("BLACK", 1);
}
