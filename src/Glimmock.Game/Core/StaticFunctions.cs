using System.Security.Cryptography;
using System.Text;

namespace Glimmock.Game.Core;

/// <summary>Text hashes in the forms the stored companions and remote checks expect.</summary>
public static class StaticFunctions
{
    /// <summary>MD5 of the ASCII bytes (other characters become "?"), as upper-case pairs joined by "-".</summary>
    public static string md5(string str) => BitConverter.ToString(MD5.HashData(Encoding.ASCII.GetBytes(str)));

    /// <summary>SHA-1 of the ASCII bytes, in the same hyphenated upper-case form as <see cref="md5"/>.</summary>
    public static string Sha1Sum2(string str) => BitConverter.ToString(SHA1.HashData(Encoding.ASCII.GetBytes(str)));

    /// <summary>SHA-256 of the UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string sha256(string str) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(str)));
}
