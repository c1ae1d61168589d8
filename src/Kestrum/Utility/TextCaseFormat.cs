/*
 * Selects the casing rule that TextUtility.ToCase applies to a text.
 */
namespace Kestrum.Utility;

public enum TextCaseFormat
{
    Raw = 0,
    UpperCase = 1,
    LowerCase = 2,
    SentenceCase = 3,
    TitleCase = 4,
}
