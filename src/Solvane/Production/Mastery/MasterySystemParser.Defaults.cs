namespace Solvane;

public sealed partial class MasterySystemParser
{
    /// <summary>The built-in mastery texts: the fifteen machines, then the twelve rooms.</summary>
    readonly Dictionary<string, string> defaultConfig = new()
    {
        ["ScrubProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(2)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["NailProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(3);SpecialItem(4)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["BodyWrapsMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(4);SpecialItem(5)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["OilPress"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(5);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["FacialCareProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(1);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["LeafGrinder"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(1);SpecialItem(3);SpecialItem(4)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["MakeupMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(1);SpecialItem(4);SpecialItem(5)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["WaxingProductsMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(1);SpecialItem(5);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["SaunaProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(2);SpecialItem(3);SpecialItem(4)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["MicroscopeLab"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(2);SpecialItem(5);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["HerbMill"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(4);SpecialItem(5);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["FootProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["HotTubProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(5)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["HairProductMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(4)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["AromaCandlesMaker"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(4)#Time?0.9;0.8;-0.01?1;0.99;0.98?0?10#Coin?1.1;1.2;1.3?1;2;3?11?20#Exp?1.1;1.2;1.3?1;2;3?20?100",
        ["Aromatherapy"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["Hairdresser"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(2);SpecialItem(4);SpecialItem(5)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?100",
        ["FacialCare"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(3);SpecialItem(4);SpecialItem(5)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["MakeUpArtist"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(1);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["HotTub"] =
            "1;2;3?4;6;8#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(6)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["BodyWraps"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["FootSpa"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["Massage"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["NailArtist"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["Sauna"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["ScrubPeeling"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
        ["Waxing"] =
            "1;2;3?1;1;1#1;1;2?1;2;3?SpecialItem(0);SpecialItem(2);SpecialItem(3)#Time?0.9;0.8;-0.01?1;0.95;0.90?0?10",
    };
}
