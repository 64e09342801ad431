/*
 * Recomputes, with the platform's own cryptography, the text the game is expected to store, so
 * tests can compare without calling the code under test. The constants feed both Settings and the
 * helpers, which keeps the two sides on the same salts, key and IV.
 */
using System.Security.Cryptography;
using System.Text;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

/// <summary>Fixed build settings and an independent computation of the stored forms they give.</summary>
internal static class StoredForms
{
    public const string Salt = "Qz8#pL2!a";
    public const string CheckSalt = "abc%DEF123%ghi456JK";
    public static readonly byte[] Key = [0x13, 0x57, 0x9B, 0xDF, 0x02, 0x46, 0x8A, 0xCE];
    public static readonly byte[] Iv = [0xF1, 0xE2, 0xD3, 0xC4, 0xB5, 0xA6, 0x97, 0x88];

    public static BuildSettings Settings => new(Salt, Key, Iv, CheckSalt);

    /// <summary>
    /// The salt sits between key and device, so their order matters.
    /// </summary>
    public static string StoredKey(string key, string device)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(key + Salt + device));
        var sb = new StringBuilder();
        foreach (var b in digest)
            sb.Append(b.ToString("x2"));
        return sb.ToString();
    }

    /// <summary>
    /// Works on UTF-16 bytes: "abc" is 6 bytes and pads to one 8-byte block, while four characters
    /// fill a block and PKCS7 adds another.
    /// </summary>
    public static string StoredValue(string text)
    {
        using var des = DES.Create();
        des.Mode = CipherMode.CBC;
        des.Padding = PaddingMode.PKCS7;
        using var encryptor = des.CreateEncryptor(Key, Iv);
        var plain = Encoding.Unicode.GetBytes(text);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    public static string CheckHash(string valueText)
    {
        var digest = MD5.HashData(Encoding.ASCII.GetBytes(valueText + CheckSalt));
        return string.Join("-", digest.Select(b => b.ToString("X2")));
    }
}
