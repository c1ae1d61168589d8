/*
 * Chooses a sound from what an object is or what state it is in, and plays it through
 * PlaySoundByIndex, or through Prepare where pitch or volume must be set first. A click on an
 * object enters at PlaySoundOnSelected, which looks at the state, then for a relax room, then in
 * the tag table, and falls back to a plain click. Makers at work and rooms being entered use their
 * own smaller tables through PlayByTag. Guests' voices go through PlayVoice, which remembers the
 * last pick for each sex in static fields.
 */
namespace Solvane;

// The effects that depend on what was clicked, made or harvested.
public sealed partial class SoundsController
{
    const int CarHorn = 62;
    const int PegHit = 200;
    const int ClayHarvest = 100,
        SaltHarvest = 101,
        BasketHarvest = 102,
        TreeHarvest = 114;
    const int EmptyField = 108,
        GrowingField = 24,
        RipeField = 159;

    /// <summary>By obstacle type.</summary>
    static readonly int[] ObstacleSounds = [115, 58, 78];

    /// <summary>The last entry of each list is only reached when the one before it would repeat.</summary>
    static readonly int[] FemaleVoices = [111, 112, 113, 181, 182, 183, 195, 182],
        MaleVoices = [136, 137, 138, 139, 140, 184, 185, 186, 185];

    /// <summary>
    /// The keys are object tags and must match them exactly, case included; a maker whose tag is
    /// missing here works in silence.
    /// </summary>
    static readonly Dictionary<string, int> MakerSounds = new()
    {
        ["BodyWrapsMaker"] = 122,
        ["AromaCandlesMaker"] = 123,
        ["FacialCareProductMaker"] = 124,
        ["FootProductMaker"] = 125,
        ["HairProductMaker"] = 126,
        ["HerbMill"] = 127,
        ["HotTubProductMaker"] = 128,
        ["LeafGrinder"] = 129,
        ["MakeupMaker"] = 130,
        ["NailProductMaker"] = 131,
        ["OilPress"] = 132,
        ["SaunaProductMaker"] = 133,
        ["ScrubProductMaker"] = 134,
        ["WaxingProductsMaker"] = 135,
    };

    static readonly Dictionary<string, int> RoomSounds = new()
    {
        ["Massage"] = 105,
        ["BodyWraps"] = 146,
        ["Aromatherapy"] = 147,
        ["FacialCare"] = 148,
        ["HotTub"] = 149,
        ["FootSpa"] = 150,
        ["Hairdresser"] = 151,
        ["MakeUpArtist"] = 152,
        ["NailArtist"] = 153,
        ["Sauna"] = 154,
        ["ScrubPeeling"] = 155,
        ["Waxing"] = 156,
    };

    /// <summary>
    /// Has to stay below MakerSounds and RoomSounds, since static fields are initialised in the
    /// order they are written and both must exist by now. A tag found in both would make the
    /// constructor throw; the entries listed here would overwrite an earlier one instead.
    /// </summary>
    internal static readonly Dictionary<string, int> SelectionSounds = new(MakerSounds.Concat(RoomSounds))
    {
        ["green_bar"] = 109,
        ["champagne_bar"] = 116,
        ["coffee_kiosk"] = 117,
        ["juice_bar"] = 118,
        ["snack_bar"] = 119,
        ["MineralClay"] = 98,
        ["SeaSalt"] = 99,
        ["LemonTree"] = 141,
        ["ElderTree"] = 141,
        ["ApricotTree"] = 141,
        ["AlmondTree"] = 141,
    };

    /// <summary>
    /// Positions in the voice lists, not catalogue numbers. Both start at 0, so a first pick of 0
    /// already counts as a repeat and plays entry 1.
    /// </summary>
    static int lastGeneratedRandomNumberFemale;
    static int lastGeneratedRandomNumberMale;

    /// <summary>
    /// One horn recording serves all cars: a van sounds lower, and any type other than sedan and
    /// van sounds higher.
    /// </summary>
    public static float GetHornPitch(CarsManager.CarType car) =>
        car switch
        {
            CarsManager.CarType.sedan => 1f,
            CarsManager.CarType.van => 0.8f,
            _ => 1.2f,
        };

    public void PlayFBCarHorn(CarsManager.CarType car)
    {
        // Does without the horn when Prepare yields nothing to play on.
        if (Prepare(CarHorn) is not { } horn)
            return;
        horn.Pitch = GetHornPitch(car);
        horn.Play();
    }

    public void PlayPegHit(float volume, float pitch)
    {
        if (Prepare(PegHit) is not { } peg)
            return;
        (peg.Volume, peg.Pitch) = (volume, pitch);
        peg.Play();
    }

    /// <summary>
    /// The type's numeric value is the position in ObstacleSounds, so 0 plays 115, 1 plays 58 and 2
    /// plays 78. A type added to the enum needs an entry there, or this throws.
    /// </summary>
    public void PlayRemoveObstacle(ObstacleType obstacle) => PlaySoundByIndex(ObstacleSounds[(int)obstacle]);

    public void PlayField_select(TableState state) =>
        PlaySoundByIndex(
            state switch
            {
                TableState.empty => EmptyField,
                TableState.producing => GrowingField,
                _ => RipeField,
            }
        );

    /// <summary>
    /// Goes by the tag of the place that produces the item; an item without one falls to the basket
    /// sound.
    /// </summary>
    public void PlayHarvestWithBasket(ItemRef item) =>
        PlaySoundByIndex(
            ResourcesHolder.val.GetItemInfos(item).producedIn?.Tag switch
            {
                "MineralClay" => ClayHarvest,
                "SeaSalt" => SaltHarvest,
                "LemonTree" or "ElderTree" or "ApricotTree" or "AlmondTree" => TreeHarvest,
                _ => BasketHarvest,
            }
        );

    public void PlayMakerInProduction(RotatableObject maker) => PlayByTag(MakerSounds, maker);

    public void PlayOnEnterTreatmentRoom(RotatableObject room) => PlayByTag(RoomSounds, room);

    /// <summary>The end of a treatment has no sound of its own.</summary>
    public void PlayOnExitTreatmentRoom(object? client) { }

    public void PlaySoundOnSelected(RotatableObject selected)
    {
        // The state comes before the tag, so a hot tub under construction sounds like a building
        // site and not like a hot tub.
        if (selected.state == RotatableObject.State.waitingForUser)
            PlayPressObject();
        else if (selected.state == RotatableObject.State.building)
            PlayConstruction();
        else if (selected.Tag.StartsWith("RelaxRoom", StringComparison.Ordinal))
            PlayRelaxRoomSelected(selected);
        else if (selected.Tag != "PlantFrame" && !PlayByTag(SelectionSounds, selected))
            PlayButtonClick2();
    }

    /// <summary>An empty hut zips open its curtain; an occupied one answers in its first guest's voice.</summary>
    public void PlayRelaxRoomSelected(RotatableObject selected)
    {
        PlayButtonClick2();
        // The pattern also fails for an object that isn't a RelaxRoom, so that gets the zip as
        // well.
        if (selected is not RelaxRoom { clientList.First: { } first })
            PlayZip();
        else if (first.Value.GetSolvaneCharacterInfo().Sex == Sex.Male)
            Playmale_select();
        else
            Playfemale_select();
    }

    public void Playfemale_select() => PlayVoice(FemaleVoices, ref lastGeneratedRandomNumberFemale);

    public void Playmale_select() => PlayVoice(MaleVoices, ref lastGeneratedRandomNumberMale);

    void PlayVoice(int[] voices, ref int lastPick)
    {
        // Leaves out the last position: the eight female entries give a pick from 0 to 6.
        var pick = Rng.Cosmetic.Next(voices.Length - 1);
        // Moving one up avoids playing the same position twice running. If 6 was last and comes
        // again, 7 is taken, and the female list plays 182 instead of 195.
        lastPick = pick == lastPick ? pick + 1 : pick;
        PlaySoundByIndex(voices[lastPick]);
    }

    /// <summary>
    /// Answers whether the tag had a sound, which PlaySoundOnSelected uses to decide on its
    /// fallback; the other callers ignore it and stay silent.
    /// </summary>
    bool PlayByTag(Dictionary<string, int> sounds, RotatableObject source)
    {
        if (!sounds.TryGetValue(source.Tag, out var index))
            return false;
        PlaySoundByIndex(index);
        return true;
    }
}
