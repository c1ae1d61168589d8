using System.Text;

namespace Kestrum.Utility;

public static class CryptographyUtility
{
    /// <summary>The digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string MD5(string text) => MD5(Encoding.UTF8.GetBytes(text));

    public static string MD5(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(data));
}
