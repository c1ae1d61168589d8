/*
 * Gives callers a named method for each fixed effect, so that they need not know catalogue
 * numbers; each one only hands its number to PlaySoundByIndex. Several of the numbers occur again
 * in the tables and constants by which this class picks a sound from an object's tag, state or
 * type. When the catalogue's order changes, both places have to follow, or the same thing will
 * sound different depending on how it was reached.
 */
namespace Solvane;

// The effects by name. Each number is a position in the catalogue.
public sealed partial class SoundsController
{
    public void PlayButtonClick() => PlaySoundByIndex(2);

    public void PlayCollectCoins() => PlaySoundByIndex(6);

    public void PlayCollectReward() => PlaySoundByIndex(25);

    public void PlayCashing() => PlaySoundByIndex(34);

    /// <summary>
    /// PlaySoundOnSelected also uses this for an object that is still being built, whatever its
    /// tag.
    /// </summary>
    public void PlayConstruction() => PlaySoundByIndex(35);

    public void PlayDiamondSpend() => PlaySoundByIndex(37);

    /// <summary>
    /// Doubles as the fallback of PlaySoundOnSelected for tags without a sound of their own, and
    /// comes before the zip or voice of a relax room.
    /// </summary>
    public void PlayButtonClick2() => PlaySoundByIndex(44);

    public void PlayPopUp() => PlaySoundByIndex(47);

    public void PlayPopHIghPitch() => PlaySoundByIndex(49);

    public void PlayReward() => PlaySoundByIndex(51);

    public void PlayMagicPoof() => PlaySoundByIndex(57);

    /// <summary>
    /// Number 58 is also the second entry of ObstacleSounds, as 78, the shovelling below, is the
    /// third.
    /// </summary>
    public void PlayPoof() => PlaySoundByIndex(58);

    public void PlayAlert() => PlaySoundByIndex(60);

    public void PlayLvlUp() => PlaySoundByIndex(61);

    public void PlayFBEngine() => PlaySoundByIndex(64);

    public void PlayChapterCompleted() => PlaySoundByIndex(72);

    public void PlayZip() => PlaySoundByIndex(74);

    public void PlayShoveling() => PlaySoundByIndex(78);

    public void PlayKeyboardTyping() => PlaySoundByIndex(92);

    /// <summary>
    /// This sound and the salt and tree ones are repeated in SelectionSounds under the tags of the
    /// things clicked; all four tree tags there share 141.
    /// </summary>
    public void PlayClaySelect() => PlaySoundByIndex(98);

    public void PlaySaltSelect() => PlaySoundByIndex(99);

    public void PlayTreatment_massage() => PlaySoundByIndex(105);

    /// <summary>
    /// RoomSounds gives the same number to the "Massage" tag, apart from the run of the other
    /// rooms, which starts at 146.
    /// </summary>
    public void PlayIncome_station_greenbar() => PlaySoundByIndex(109);

    /// <summary>
    /// The five station sounds are not one run: the green bar has 109, the others 116 to 119.
    /// SelectionSounds repeats them by tag.
    /// </summary>
    public void PlayIncome_station_champaign_bar() => PlaySoundByIndex(116);

    public void PlayIncome_station_coffee_bar() => PlaySoundByIndex(117);

    public void PlayIncome_station_juicebar() => PlaySoundByIndex(118);

    public void PlayIncome_station_snackbar() => PlaySoundByIndex(119);

    /// <summary>
    /// The maker effects run from 122 to 135 in the same order as the entries of MakerSounds,
    /// though some names differ: this one belongs to the tag "BodyWrapsMaker".
    /// </summary>
    public void PlayMaker_BodySpa() => PlaySoundByIndex(122);

    public void PlayMaker_CandleAromatherapy() => PlaySoundByIndex(123);

    public void PlayMaker_FacialCare() => PlaySoundByIndex(124);

    public void PlayMaker_FootSpa() => PlaySoundByIndex(125);

    public void PlayMaker_HairDesigner() => PlaySoundByIndex(126);

    public void PlayMaker_HerbMill() => PlaySoundByIndex(127);

    public void PlayMaker_HotTub() => PlaySoundByIndex(128);

    public void PlayMaker_LeafGrinder() => PlaySoundByIndex(129);

    public void PlayMaker_MakeUp() => PlaySoundByIndex(130);

    public void PlayMaker_NailDesigner() => PlaySoundByIndex(131);

    public void PlayMaker_OilPress() => PlaySoundByIndex(132);

    public void PlayMaker_Sauna() => PlaySoundByIndex(133);

    public void PlayMaker_Scrub() => PlaySoundByIndex(134);

    public void PlayMaker_Waxing() => PlaySoundByIndex(135);

    public void PlayTreeSelect() => PlaySoundByIndex(141);

    public void PlayCollectPlant() => PlaySoundByIndex(143);

    public void PlaySeedPlant() => PlaySoundByIndex(144);

    /// <summary>
    /// The hut effects run from 146 to 156, in step with RoomSounds after its "Massage" entry.
    /// </summary>
    public void PlayTreatmentHut_BodySpa() => PlaySoundByIndex(146);

    public void PlayTreatmentHut_CandleAromatherapy() => PlaySoundByIndex(147);

    public void PlayTreatmentHut_FacialCare() => PlaySoundByIndex(148);

    /// <summary>
    /// Despite the facial care in its name, this is the number that RoomSounds holds for "HotTub".
    /// </summary>
    public void PlayTreatmentHut_FacialCare_HotTub() => PlaySoundByIndex(149);

    public void PlayTreatmentHut_FootSpa() => PlaySoundByIndex(150);

    public void PlayTreatmentHut_HairDesigner() => PlaySoundByIndex(151);

    public void PlayTreatmentHut_MakeUp() => PlaySoundByIndex(152);

    public void PlayTreatmentHut_NailDesigner() => PlaySoundByIndex(153);

    public void PlayTreatmentHut_Sauna() => PlaySoundByIndex(154);

    public void PlayTreatmentHut_Scrub() => PlaySoundByIndex(155);

    public void PlayTreatmentHut_Waxing() => PlaySoundByIndex(156);

    public void PlayCollectXP() => PlaySoundByIndex(157);

    public void PlayAddResourceInProdiction() => PlaySoundByIndex(158);

    public void PlayPressObject() => PlaySoundByIndex(198);

    public void PlayWheelOfFortuneWin() => PlaySoundByIndex(199);

    /// <summary>
    /// The same sound as PegHit, but without the volume and pitch that PlayPegHit sets for each
    /// hit.
    /// </summary>
    public void PlayDrawingTick() => PlaySoundByIndex(200);

    public void PlayBonusReward() => PlaySoundByIndex(201);
}
