using System.Security.Cryptography;
using System.Text;

namespace Tarvex;

/// <summary>
/// The password cipher of the tables and the saved record: AES-256-CBC, PKCS#7, Base64 over UTF-16LE
/// text, with key and IV drawn from a SHA-1 chain the way the old PBKDF1-style generator did it.
/// </summary>
/// <remarks>Shared with the build-time data packer, so it must not depend on the engine.</remarks>
public static class StringCipher
{
    private const int Iterations = 100;

    public static string Encrypt(string inputText, string password)
    {
        ArgumentNullException.ThrowIfNull(inputText);
        var (key, iv) = DeriveKeyAndIV(password);
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] plain = Encoding.Unicode.GetBytes(inputText);
        return Convert.ToBase64String(aes.EncryptCbc(plain, iv, PaddingMode.PKCS7));
    }

    /// <summary>The plain text; "" for an empty input. Throws on text that is not Base64 or does not decipher.</summary>
    public static string Decrypt(string? inputText, string password)
    {
        if (string.IsNullOrEmpty(inputText)) return "";
        var (key, iv) = DeriveKeyAndIV(password);
        using var aes = Aes.Create();
        aes.Key = key;
        // Convert.FromBase64String skips white space inside the text, as stored data may wrap.
        byte[] cipher = Convert.FromBase64String(inputText);
        return Encoding.Unicode.GetString(aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Key (32 bytes) and IV (16 bytes). The IV is the generator's second draw, which restarts from
    /// bytes 8..15 of the first block instead of continuing after the key: stored data depend on that.
    /// </summary>
    public static (byte[] Key, byte[] IV) DeriveKeyAndIV(string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        byte[] p = Encoding.UTF8.GetBytes(password);
        byte[] salt = Encoding.ASCII.GetBytes(password.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));

        byte[] b = SHA1.HashData([.. p, .. salt]);
        for (int i = 1; i < Iterations - 1; i++) b = SHA1.HashData(b);

        byte[] d0 = SHA1.HashData(b);
        byte[] d1 = Block(1, b);
        byte[] d2 = Block(2, b);

        byte[] key = [.. d0, .. d1.AsSpan(0, 12)];
        byte[] iv = [.. d0.AsSpan(8, 8), .. d2.AsSpan(0, 8)];
        return (key, iv);
    }

    private static byte[] Block(int n, byte[] baseValue)
    {
        byte[] prefix = Encoding.ASCII.GetBytes(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return SHA1.HashData([.. prefix, .. baseValue]);
    }
}
