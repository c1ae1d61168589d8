using System.Globalization;

namespace Solvane;

/// <summary>Who a character is and how they look.</summary>
public class BaseCharacterInfo : Component
{
    /// <summary>The keys of the name, surname and occupation terms.</summary>
    public string Name = "",
        Surname = "",
        Occupation = "";
    public int Age;
    public Sex Sex;
    public Race Race;
    public CharacterLook characterLook;

    /// <summary>The identity and look as last written or read.</summary>
    public string personalBIO = "";
    public bool HelpRequested;
    public bool IsVIP;

    public string FirstNameText => Localization.Get("CLIENT_NAME/" + Name.Trim());

    public string SurnameText => Localization.Get("CLIENT_SURNAME/" + Surname.Trim());

    /// <summary>The name and surname in the order and with the joiner the language writes them.</summary>
    public string FullNameText => FullName(FirstNameText, SurnameText);

    public static string FullName(string firstName, string surname) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get("CLIENT_FULL_NAME"), firstName, surname);

    public string GetOccupationString() => Localization.Get("CLIENT_OCCUPATION/" + Occupation.Trim());

    public virtual void Initialize() { }
}
