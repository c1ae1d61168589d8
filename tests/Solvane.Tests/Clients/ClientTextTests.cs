/*
 * Reads the game's saved texts for orders, looks, waves, collectables and treatment times, and
 * compares what is written back with what was read. Most texts must survive the round trip
 * unchanged; the others show which damage is tidied, reset or dropped. The constructor swaps the
 * current culture before each test and Dispose puts the old one back, so a parser or writer that
 * leans on the device's culture fails here.
 */
using System.Globalization;

namespace Solvane.Tests;

/// <summary>Every test runs with a decimal comma: saves must not depend on the device's number format.</summary>
public sealed class ClientTextTests : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public ClientTextTests() =>
        CultureInfo.CurrentCulture = new("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// Null means the text comes back unchanged. In the third text 1,5 is read as 1.5, the unknown
    /// HerbItem(99) and the trailing &amp; vanish, and herbs move before enhanced items. In the
    /// last one a third number of 1 is kept but a 0 is left out.
    /// </summary>
    [Theory]
    [InlineData(">1001*Massage*Treat*120*35*12*1.73*1*False*HerbItem(3),2>", null)]
    [InlineData(">0*Sauna*InQueue*60*1*3*0*0*True*>", null)]
    [InlineData(
        "PACK>1*Massage*Healed*60*9*5*2.5*1*True*OilItem(0),1&2*Sauna*Treat*60*9*5*2.5*1*False*>1*3*Diamond,2,False&1*1*Item,1,False,SpecialItem(7)",
        null
    )]
    [InlineData(
        ">1*Massage*Treat*60*9*5*1,5*1*False*EnhancedItem(2),1*HerbItem(3)*HerbItem(99),1*HerbItem(3),0>&",
        ">1*Massage*Treat*60*9*5*1.5*1*False*HerbItem(3),1*EnhancedItem(2),1>"
    )]
    [InlineData(
        ">1*Massage*Treat*60*9*5*1.5*1*False*HerbItem(3),1,1*EnhancedItem(2),1,1*EnhancedItem(4),2,0>",
        ">1*Massage*Treat*60*9*5*1.5*1*False*HerbItem(3),1*EnhancedItem(2),1,1*EnhancedItem(4),2>"
    )]
    public void An_order_is_written_back_as_read_or_tidied(string text, string? tidied) =>
        Assert.Equal(tidied ?? text, BeautyPack.Parse(text).SaveToString());

    [Fact]
    public void A_look_is_written_back_as_read()
    {
        const string Look =
            "NAME_FEMALE_0_66*SURNAME_0_26*CLIENT_OCCUPATION_FEMALE_9*0*46*0*False*False*False*True*True*0*4*5*2*17*0*2*2*0*0*0*1*0*0*0";
        var info = new BaseCharacterInfo { personalBIO = Look };
        NewCharacterCreator.ParseStringToBaseCharacterInfo(info);
        // Age is the fifth field and hairSet the sixteenth, so a shifted field shows here even if
        // the text still round-trips.
        Assert.Equal((46, 17), (info.Age, info.characterLook.hairSet));
        Assert.Equal(Look, NewCharacterCreator.ParseCharacterLookToString(info));
    }

    [Fact]
    public void Waves_keep_their_order_and_a_type_without_a_sound_record_is_due_at_once()
    {
        const string Saved = "Sauna^0^0^True^0^0^0^Discarded!Massage^3^86400^False^1^7^0^Default";
        var waves = new ClientWaveSynchronizer();
        // The Hairdresser record has seven fields instead of eight, so its 1, 5 and True are
        // discarded for zeros, False and Default. The list still ends with twelve waves.
        waves.LoadFromString(Saved + "!Hairdresser^1^5^True^0^0^0!Garage^1^5^True^0^0^0^Default");
        Assert.StartsWith(Saved + "!Hairdresser^0^0^False^0^0^0^Default!", waves.SaveToString());
        Assert.Equal(12, waves.data.waves.Count);
    }

    /// <summary>
    /// The type must be a known name, not its number, the amount must be a number, and ItemItem
    /// also needs its item. Parse answers null otherwise.
    /// </summary>
    [Theory]
    [InlineData("Coin!25!", true)]
    [InlineData("ItemItem!3!PlantItem(2)", true)]
    [InlineData("Coin!abc!", false)]
    [InlineData("Gold!5!", false)]
    [InlineData("1!5!", false)]
    [InlineData("ItemItem!3!", false)]
    public void A_collectable_is_written_back_as_read_or_dropped(string text, bool isSound) =>
        Assert.Equal(isSound ? text : null, CollectableData.Parse(text)?.SaveToString());

    [Fact]
    public void Treatment_time_rows_are_read_with_a_decimal_point()
    {
        // Fractions are cut off, so 12.9 gives 12. Read with this culture's separators the point
        // would group digits. Two numbers where three are asked for give null.
        Assert.Equal([12, 40, 5], TreatmentRoomConfig.TreatmentRoomValueData.Parse("12.9/40/5", 3)!.Parameters);
        Assert.Null(TreatmentRoomConfig.TreatmentRoomValueData.Parse("60/300", 3));
    }
}
